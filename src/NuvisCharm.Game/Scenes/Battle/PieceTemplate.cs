/*
 * Builds the template shared by the board's pieces: a hit point badge with three digits, mood
 * marks, a shadow, and an empty MonsterRoot for the model. OneItem gets references to all of these
 * and runs the piece. BattleScene gives the template to BattleRoot and keeps a pool of its copies,
 * so what is set here is the state a new copy starts from.
 */
namespace NuvisCharm.Scenes;

/// <summary>What every board piece has, whichever model it is given.</summary>
public static class PieceTemplate
{
    // Orders inside the piece, where the model is 0 and its arrow 1.
    const int ShadowOrder = -1;
    const int BadgeOrder = 2;
    /// <summary>
    /// Above BadgeOrder, so that the digits are drawn over their badge.
    /// </summary>
    const int MarkOrder = 3;

    public static Template Piece { get; } = Template.Of(nameof(Piece), Build);

    static Node Build()
    {
        var node = new Node(nameof(Piece));
        var hitPoints = node.AddChild("HitPoints", 0.45f, -0.44f);
        var digits = hitPoints.AddChild("Digits");
        // Each call adds a child, set off to the right by its place times the spacing, and shows a
        // 0 at first.
        SpriteRenderer Digit(int place) => Picture(digits.AddChild($"Digit{place}", place * OneItem.DigitSpacing), "digit-0", MarkOrder);

        var moods = node.AddChild("Moods");
        // A piece on the path shows it by dancing, so the first mood has no mark.
        moods.AddChild(nameof(EnemyStatus.Beg));
        var angry = moods.AddChild(nameof(EnemyStatus.Angry));
        angry.Add(new Animator(Assets.Load<AnimatorGraph>("angry-mark")));
        // The smoke takes the shadow's order, so it rises behind the model while the angry mark is
        // drawn in front.
        angry.AddChild("Smoke", -0.15f, 0.35f)
            .Add(new ParticleEmitter(Assets.Load<Effect>("smoulder").Emitters[0]) { SortingOrder = ShadowOrder });
        Picture(angry.AddChild("Mark", 0.42f, 0.42f), "angry", MarkOrder);

        node.Add(new UIAnim { Type = UIAnim.AnimationType.Scale, TargetValue = new Vector3(1.2f) });
        // Sprites is filled in the order 0 to 9, so a digit is also the index of its picture. The
        // digits and the badge are children of hitPoints, so they show and hide with it.
        node.Add(new OneItem
        {
            MonsterRoot = node.AddChild("MonsterRoot"),
            Shadow = Picture(node.AddChild("Shadow", y: -PieceModel.FootDrop + 0.04f), "shadow", ShadowOrder).Node,
            DefenseSprite = hitPoints,
            DefenseSprite1 = Digit(0),
            DefenseSprite2 = Digit(1),
            DefenseSprite3 = Digit(2),
            DefenseBadge = Picture(hitPoints.AddChild("Badge"), "hp-badge", BadgeOrder).Node,
            Sprites = [.. Enumerable.Range(0, 10).Select(digit => Assets.Sprite($"battle/digit-{digit}"))],
            EmojParent = moods,
            Sorting = node.Add(new SortingGroup { SortAtRoot = true }),
            FallAudioSource = node.Add(new AudioSource { Clip = Assets.Sound("sfx/land") }),
        });
        return node;
    }

    static SpriteRenderer Picture(Node node, string name, int order) =>
        node.Add(new SpriteRenderer(Assets.Sprite($"battle/{name}")) { SortingOrder = order });
}
