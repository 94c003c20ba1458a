namespace NuvisCharm.Scenes;

/// <summary>The colours and type sizes that every screen shares.</summary>
public static class Theme
{
    public const float TitleSize = 60;
    public const float ButtonSize = 48;
    public const float BodySize = 42;
    public const float SmallSize = 32;

    /// <summary>No text shrinks below this to fit.</summary>
    public const float SmallestSize = 28;

    public static readonly Color Cocoa = Color.Rgb(0x543322);
    public static readonly Color SoftText = Color.Rgb(0x76452D);
    public static readonly Color Cream = Color.Rgb(0xFFF6E5);
    public static readonly Color Biscuit = Color.Rgb(0xF3D9A8);
    public static readonly Color Caramel = Color.Rgb(0xD99A55);
    public static readonly Color Strawberry = Color.Rgb(0xF0506E);

    /// <summary>The loading screen's ground, out of which every scene fades.</summary>
    public static readonly Color Peach = Color.Rgb(0xFFDCC8);

    /// <summary>Lies over the screen behind a dialog.</summary>
    public static readonly Color Dim = Color.Rgb(0x2E1A14, 0.68f);
}
