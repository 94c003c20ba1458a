namespace NuvisCharm.Scenes;

/// <summary>
/// Nuvi and Yellow, who stand in front of the room on the menu. The shop keeps their places clear of
/// furniture, since they are drawn over it, and shows them faintly while a piece is carried.
/// </summary>
static class RoomCast
{
    /// <summary>Faint enough that a carried piece and its tint show through.</summary>
    const float MarkOpacity = 0.45f;

    static readonly Figure[] Figures =
    [
        new("nuvi", "1idle", new Vector2(-1.2f, -4.1f), 2.5f,
        [
            new Rect(-1.52f, 2.98f, 2.7f, 1.87f), // hat and head
            new Rect(-2.02f, 1.12f, 4.27f, 1.98f), // arms, hair and mallet
            new Rect(-1.12f, -0.22f, 2.54f, 1.44f), // apron and feet
        ]),
        new("yellow", "standby", new Vector2(2.1f, -4.1f), 1.1f,
        [
            new Rect(-1.4f, -0.22f, 2.85f, 2.4f), // body
            new Rect(-0.45f, 2.15f, 1.3f, 0.55f), // the cherry on top
        ]),
    ];

    /// <summary>Around what each of them shows as they breathe and blink, in the world.</summary>
    public static PlacementArea[] Places =>
    [
        .. Figures.SelectMany(figure => figure.Outline.Select(part => new PlacementArea(figure.Rig, new Rect(part.Min + figure.Feet, part.Size)))),
    ];

    public static void Stand(Node scene)
    {
        foreach (var figure in Figures)
            figure.Build(scene, opacity: 1);
    }

    /// <summary>The two of them, faint, under a node that is hidden until it is shown.</summary>
    public static Node Marks(Node room)
    {
        var marks = room.AddChild("Cast's Places");
        foreach (var figure in Figures)
            figure.Build(marks, MarkOpacity);
        marks.Active = false;
        return marks;
    }

    /// <summary>Where a figure stands, and the rectangles that hold its drawing, from its feet.</summary>
    sealed record Figure(string Rig, string Idle, Vector2 Feet, float Scale, Rect[] Outline)
    {
        public void Build(Node parent, float opacity)
        {
            var figure = parent.AddChild(Rig, Feet.X, Feet.Y);
            figure.AddChild("Shadow").Add(new SpriteRenderer(Assets.Sprite("battle/shadow")) { Opacity = opacity })
                .Node.LocalScale = new Vector3(2.2f);
            figure.AddChild("Rig").Add(new Skeleton(Assets.Load<Rig>(Rig))
            {
                StartingAnimation = Idle,
                UseRealTime = true,
                SortingOrder = 1,
                Opacity = opacity,
            }).Node.LocalScale = new Vector3(Scale);
        }
    }
}
