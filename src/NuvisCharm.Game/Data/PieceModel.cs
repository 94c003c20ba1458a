namespace NuvisCharm.Data;

/// <summary>How a piece moves while nothing happens to it.</summary>
public enum PieceMotion { Still, Breathe, Wobble, Hover, Hop, Scurry, Pulse, Sway, Flicker, Tick }

/// <summary>What a piece looks like on the board.</summary>
public sealed class PieceModel : Template
{
    public Sprite? Picture { get; init; }
    public PieceMotion Motion { get; init; }

    /// <summary>It carries the arrow that shows which way it would be pushed.</summary>
    public bool Arrow { get; init; }

    /// <summary>It lies flat under other pieces.</summary>
    public bool Ground { get; init; }

    protected override Node Build()
    {
        var model = new Node(Name);
        model.Add(new SpriteRenderer(Picture));
        return model;
    }
}
