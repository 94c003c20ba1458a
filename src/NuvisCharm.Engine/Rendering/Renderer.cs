namespace NuvisCharm.Engine.Rendering;

public enum SortingLayer { Background = -2, ForeBg, Default, Effects }

/// <summary>A drawable of the world, measured in world units. Under a canvas, scale its node by the pixels to a unit.</summary>
public abstract class Renderer : Drawable
{
    Material? material;
    bool isOwnMaterial;

    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Its own, unless one is assigned.</summary>
    public Material Material
    {
        get
        {
            if (material is null)
                (material, isOwnMaterial) = (new Material(), true);
            return material;
        }
        set => (material, isOwnMaterial) = (value, false);
    }

    /// <summary>What an animation fades, so that it leaves the colour to the game.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Its own material: an assigned one is copied the first time, so that a change reaches no other renderer.</summary>
    public Material OwnMaterial()
    {
        if (material is not null && !isOwnMaterial)
            (material, isOwnMaterial) = (material.Copy(), true);
        return Material;
    }

    protected Color Tint => Color * (material?.Color ?? Color.White) * new Color(1, 1, 1, Opacity);
    protected Look Look => material?.Look ?? Look.Plain;
}
