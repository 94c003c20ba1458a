namespace NuvisCharm.Ads;

/// <summary>In test mode no ad is shown, every reward is granted at once, and no quota applies.</summary>
public static class AdTestMode
{
    public const string DefineSymbol = "NUVIS_AD_TEST_MODE";

#if NUVIS_AD_TEST_MODE
    public static bool CompileTimeEnabled => true;
#else
    public static bool CompileTimeEnabled => false;
#endif

    public static bool IsEnabled(AdSettings? settings) => CompileTimeEnabled;
}
