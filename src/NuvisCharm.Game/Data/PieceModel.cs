namespace NuvisCharm.Data;

/// <summary>What a piece does while nothing happens to it. Each is a state of content/animators/piece.yaml.</summary>
public enum PieceMotion { Still, Breathe, Wobble, Hover, Hop, Scurry, Pulse, Sway, Flicker, Tick }

/// <summary>The look of a piece: one picture, moved by the animator that all pieces share.</summary>
public sealed class PieceModel : Template, ICheckedContent
{
    public const string BodyName = "Body";
    public const string ArrowName = "ArrowObj";

    /// <summary>From the middle of the cell down to where a piece stands, and so the point around which it squashes and leans.</summary>
    public const float FootDrop = 0.58f;

    const float ArrowReach = 0.85f;

    public Sprite? Picture { get; init; }
    public PieceMotion Motion { get; init; }

    /// <summary>It has an arrow that shows which way it will be pushed.</summary>
    public bool Arrow { get; init; }

    /// <summary>It lies flat, under any other piece.</summary>
    public bool Ground { get; init; }

    /// <summary>The side guide that introduces the piece.</summary>
    public GuideConfig? Guide { get; init; }

    public IEnumerable<string> FindMistakes()
    {
        if (Picture is null)
            yield return "a model needs a picture";
    }

    protected override Node Build()
    {
        var node = new Node(Name);
        // The first child is left to the rules, which shrink it as the piece's life runs out.
        node.AddChild("Life").AddChild(BodyName, y: -FootDrop).AddChild(nameof(Picture), y: FootDrop).Add(new SpriteRenderer(Picture));
        if (Guide is not null)
            node.Add(new GuideTrigger(Guide));
        if (Arrow)
            node.AddChild(ArrowName).AddChild("Tip", y: ArrowReach)
                .Add(new SpriteRenderer(Assets.Sprite("battle/push-arrow")) { SortingOrder = 1 });

        node.Add(new PieceModelView(node.Add(new Animator(Assets.Load<AnimatorGraph>("piece")) { IdleClip = Motion.ToString() })));
        return node;
    }
}
