namespace NuvisCharm.Engine.Rendering;

[Flags]
public enum Look
{
    Plain = 0,

    /// <summary>Darkened and flushed red.</summary>
    Overlay = 1,

    /// <summary>Flashed almost white.</summary>
    HitEffect = 2,
}

/// <summary>A tint, and keywords that switch the looks.</summary>
public sealed class Material : PropertyBlock
{
    public const string OverlayKeyword = "OVERLAY_ON";
    public const string HitEffectKeyword = "HITEFFECT_ON";

    public static readonly int ColorId = IdOf(nameof(Color));

    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Look Look { get; private set; }

    public void EnableKeyword(string keyword) => Look |= LookOf(keyword);
    public void DisableKeyword(string keyword) => Look &= ~LookOf(keyword);
    public void SetKeyword(string keyword, bool isOn) => Look = isOn ? Look | LookOf(keyword) : Look & ~LookOf(keyword);

    /// <summary>The same tint, values and looks, to be changed apart from this one.</summary>
    public Material Copy()
    {
        var copy = new Material { Look = Look };
        copy.CopyValuesFrom(this);
        return copy;
    }

    internal static Look LookOf(string keyword) => keyword switch
    {
        OverlayKeyword => Look.Overlay,
        HitEffectKeyword => Look.HitEffect,
        _ => Look.Plain,
    };
}
