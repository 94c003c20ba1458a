namespace NuvisCharm.Scenes;

/// <summary>
/// Nuvi and Yellow, who stand in front of the room on the menu under its title. The shop keeps their
/// places and the title's clear of furniture, since they are drawn over it, and shows the two of them
/// faintly while a piece is carried.
/// </summary>
static class RoomCast
{
    /// <summary>Faint enough that a carried piece and its tint show through.</summary>
    const float MarkOpacity = 0.45f;

    public const string TitlePicture = "cast/title";
    public const float TitleScale = 0.85f;

    /// <summary>From the top of the screen to the middle of the title, at rest.</summary>
    public const float TitleBelowTop = 330;

    static readonly Figure[] Figures =
    [
        new("nuvi", "1idle", new Vector2(-1.2f, -4.1f), 2.5f,
        [
            new Rect(-0.608f, 1.192f, 1.08f, 0.748f), // hat and head
            new Rect(-0.808f, 0.448f, 1.708f, 0.792f), // arms, hair and mallet
            new Rect(-0.448f, -0.088f, 1.016f, 0.576f), // apron and feet
        ]),
        new("yellow", "standby", new Vector2(2.1f, -4.1f), 1.1f,
        [
            new Rect(-1.273f, -0.2f, 2.592f, 2.182f), // body
            new Rect(-0.41f, 1.954f, 1.182f, 0.5f), // the cherry on top
        ]),
    ];

    /// <summary>
    /// Around the menu's title in the world, through the whole of its bob, in the game's portrait frame.
    /// It is drawn over the top of the wall, so wall pieces keep clear of it as of the two figures.
    /// </summary>
    static readonly Rect[] Title =
    [
        new(-1.95f, 8f, 4.05f, 0.45f), // the crown
        new(-3.81f, 5f, 7.66f, 3.1f), // the sign
        new(-2.6f, 4.75f, 5.2f, 0.35f), // the ribbon's tip
    ];

    /// <summary>
    /// What the menu draws in front of the room: around what each figure shows as they breathe and blink,
    /// and around the title. A figure's outline is in its own units, so it follows the figure's scale.
    /// </summary>
    public static readonly PlacementArea[] Places =
    [
        .. Figures.SelectMany(figure => figure.Outline.Select(part =>
            new PlacementArea(figure.Rig, new Rect(part.Min * figure.Scale + figure.Feet, part.Size * figure.Scale)))),
        .. Title.Select(part => new PlacementArea("title", part)),
    ];

    public static void Stand(Node scene)
    {
        foreach (var figure in Figures)
            figure.Build(scene, opacity: 1);
    }

    /// <summary>The two of them and the title, faint, under a node that is hidden until it is shown.</summary>
    public static Node Marks(Node room)
    {
        var marks = room.AddChild("Cast's Places");
        foreach (var figure in Figures)
            figure.Build(marks, MarkOpacity);
        // The menu's camera looks at the middle of the world, so the top of its screen is half a screen up.
        var title = marks.AddChild("title", 0, (Screen.Height / 2 - TitleBelowTop) / Sprite.PixelsPerUnit);
        title.Add(new SpriteRenderer(Assets.Sprite(TitlePicture)) { Opacity = MarkOpacity, SortingOrder = 1 });
        title.LocalScale = new Vector3(TitleScale);
        marks.Active = false;
        return marks;
    }

    /// <summary>Where a figure stands, and the rectangles that hold its drawing, from its feet and at a scale of 1.</summary>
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
