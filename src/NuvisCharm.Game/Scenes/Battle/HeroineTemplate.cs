/*
 * Builds the template that BattleScene hands to BattleRoot as the player. Build makes a root that
 * sorts as one unit, an animated model with the skeleton inside it, and then an OnePlayer that
 * gets references to these and to the shadow, shield and hammer. The shield and the hammer are
 * part of her from the start but inactive, while the other effects are passed on as assets.
 */
namespace NuvisCharm.Scenes;

/// <summary>Nuvi as she stands on the board, with her shadow, her shield and the giant mallet.</summary>
public static class HeroineTemplate
{
    /// <summary>Where her feet are, from the middle of her cell.</summary>
    const float FeetY = -64 / Sprite.PixelsPerUnit;

    const float ShieldY = 0.22f;
    const float ShieldScale = 1.2f;

    public static Template Heroine { get; } = Template.Of("Nuvi", Build);

    static Node Build()
    {
        var root = new Node("Nuvi");
        // The group sorts her as one, so the negative orders of shadow and spotlight only count
        // inside her: they fall behind her skeleton, not behind the whole board.
        root.Add(new SortingGroup { SortAtRoot = true, SortingOrder = OnePlayer.SortingOrder });

        // The first child is what turns round when she faces left.
        var model = root.AddChild("Model");
        model.Add(new Animator(Assets.Load<AnimatorGraph>("nuvi")));
        model.Add(new AnimatorEvents());
        var skeleton = model.AddChild("Skeleton", y: FeetY)
            .Add(new Skeleton(Assets.Load<Rig>("nuvi")) { StartingAnimation = NuviClips.Idle });

        // The Add helpers run while this initializer is evaluated, after the model was added,
        // which keeps the model the first child.
        root.Add(new OnePlayer
        {
            Nuvi = skeleton,
            Shadow = AddShadow(root),
            SheildFX = AddShield(root),
            Hummer = AddHammer(root),
            AudioSource = root.Add(new AudioSource { Clip = Assets.Sound("sfx/hammer-giant") }),
            GetSugerFX = LoadEffect("collect-candy"),
            GetItemFX = LoadEffect("collect-item"),
            GetChestFX = LoadEffect("collect-chest"),
            AttackFX = LoadEffect("strike"),
            RoundCheckSkills = BattleSettings.Load().RoundCheckSkills,
        });
        return root;
    }

    static Node AddShadow(Node root)
    {
        var shadow = root.AddChild("Shadow", y: FeetY);
        var picture = shadow.AddChild("Picture");
        // Undoes the scale that the shadow's node gets: at a ShadowScale of 0.5 the picture is
        // scaled by 2, and together they give 1. The spotlight takes the same scale.
        picture.LocalScale = new Vector3(1 / OnePlayer.ShadowScale);
        picture.Add(new SpriteRenderer(Assets.Sprite("battle/shadow")) { SortingOrder = -1 });
        shadow.AddChild("Spotlight").Add(new SpriteRenderer(Assets.Sprite("battle/spotlight")) { SortingOrder = -2 })
            .Node.LocalScale = picture.LocalScale;
        return shadow;
    }

    static Node AddShield(Node root)
    {
        var shield = LoadEffect("shield").Instantiate(root);
        shield.Active = false;
        shield.LocalPosition = new Vector3(0, ShieldY, 0);
        shield.LocalScale = new Vector3(ShieldScale);
        return shield;
    }

    static Skeleton AddHammer(Node root)
    {
        var hammer = root.AddChild("Hummer");
        hammer.Active = false;
        // A group of its own, sorted at the root in the effects layer, lifts the hammer out of her
        // group.
        hammer.Add(new SortingGroup { SortAtRoot = true, SortingLayer = SortingLayer.Effects });
        return hammer.Add(new Skeleton(Assets.Load<Rig>("hammer")));
    }

    static Effect LoadEffect(string name) => Assets.Load<Effect>(name);
}
