namespace NuvisCharm.Battle;

/// <summary>The clips of content/rigs/nuvi.yaml.</summary>
public static class NuviClips
{
    public const string Idle = "1idle";
    public const string ChargeUp = "2xuli_1";
    public const string ChargeHold = "2xuli_2";
    public const string ChargeDown = "2xuli_3";
    public const string Cheer = "2xuli_4";
    public const string Tap = "3tap";
    public const string Thump = "4thump";
    public const string TapFromBehind = "5tap_B";
    public const string ThumpFromBehind = "6thump_B";
    public const string CallHammer = "7call";
    public const string Weak = "8weak";
    public const string Lose = "9lose";
    public const string Hurt = "10behit";

    /// <summary>The loop to which she returns: she looks weak from a hit until all her hearts are back.</summary>
    public static string Rest(Animator? animator) => animator?.GetBool(NuviParameters.Weak) == true ? Weak : Idle;
}
