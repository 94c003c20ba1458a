/*
 * Puts the whole battle scene together in code. Build adds the camera, pools, room, music and
 * scoring, then the board with its BattleRoot, and after that the interface, which needs both the
 * battle and the pools. Places are written in sprite pixels and turned into world units by Pixel.
 * The scenery shares the background sorting layer, where the order of Backdrop decides what covers
 * what.
 */
namespace NuvisCharm.Scenes;

/// <summary>The board on the player's table, with Yellow at its far edge and the wallpaper behind.</summary>
static class BattleScene
{
    /// <summary>
    /// World units in one sprite pixel: multiplying by it turns pixels into world units, and
    /// dividing by it turns them back.
    /// </summary>
    const float Pixel = 1 / Sprite.PixelsPerUnit;

    // Heights in the world, whose origin is the middle of the screen.
    const float BoardY = -100 * Pixel;
    const float TableEdgeY = 480 * Pixel;
    /// <summary>
    /// The table's node lies 880 pixels below the table's edge, at 480 - 880 = -400 pixels. The
    /// wallpaper and the drop height are measured from the same edge, so moving the edge moves them
    /// all.
    /// </summary>
    const float TableY = TableEdgeY - 880 * Pixel;
    const float WallpaperY = TableEdgeY + 404 * Pixel;
    const float DropY = TableEdgeY + 60 * Pixel;

    /// <summary>Over the cells, and under the pieces.</summary>
    const int PathLineOrder = 100;

    static readonly Vector2 YellowPlace = new(390 * Pixel, TableEdgeY - 42 * Pixel);

    /// <summary>No colour, then strawberry, lemon, mint and blueberry.</summary>
    static readonly uint[] LineColors = [0xFFF6E5, 0xF0506E, 0xFFC933, 0x4CC46A, 0x4A90F0];

    /// <summary>
    /// The order matters, as Behind casts a member to its sorting order: a later member is drawn
    /// over an earlier one. Yellow's body is thus behind the table, and the hands lie over the
    /// board.
    /// </summary>
    enum Backdrop { Wallpaper, YellowBody, Table, Board, YellowHands }

    public static void Build(Node scene)
    {
        AddCamera(scene);
        // This has to come before BattleHud.Build, which looks up the pool manager to add the pool
        // for loot rows.
        AddPools(scene);
        AddRoom(scene);
        Managers.PlaceMusic(scene, "battle");
        scene.AddChild(nameof(BattleScoreManager)).Add(new BattleScoreManager(Assets.Load<BattleScoreConfig>("settings/scoring")));

        var board = scene.AddChild(nameof(BattleRoot), y: BoardY);
        Behind(board.AddChild("Tray"), new SpriteRenderer(Assets.Sprite("battle/board")), Backdrop.Board);
        board.Add(new LineRenderer { Width = 0.36f, RimWidth = 0.07f, RimColor = Theme.Cream, SortingOrder = PathLineOrder });
        // The initializer runs in full before Add attaches the BattleRoot, so the nodes it refers
        // to exist by then. LineMaterials keeps the order of LineColors, with the material for no
        // colour at index 0.
        var battle = board.Add(new BattleRoot
        {
            GridParent = board.AddChild("Grid"),
            ItemInitPos = scene.AddChild("ItemInitPos", y: DropY),
            TilePrefab = SlotTemplate.Slot,
            ItemPrefab = PieceTemplate.Piece,
            PlayerPrefab = HeroineTemplate.Heroine,
            Companion = AddYellow(scene),
            LineMaterials = [.. LineColors.Select(rgb => new Material { Color = Color.Rgb(rgb) })],
            InitialItemDatas = BattleSettings.Load().InitialItemDatas,
            CheckImage = AddCheckImage(scene),
        });
        BattleHud.Build(scene, battle);
        scene.AddChild(Canvas.Create("Flight Canvas", sortingOrder: 1).Rect).Add(new FlightCanvas());
        AddGuideTriggers(board.AddChild("Guides"));
    }

    /// <summary>A step that no piece carries stands on the cell that it is about.</summary>
    static void AddGuideTriggers(Node board)
    {
        // The board is 7 by 7 with cells counted from 0, so its middle cell is (3, 3).
        var middle = new Vector2(3);
        // Items without a prefab and prefabs without a guide both give null here, and OfType drops
        // those nulls.
        var carried = Assets.LoadAll<ItemData>().Select(item => item.Prefab?.Guide).OfType<GuideConfig>();
        foreach (var step in Assets.LoadAll<GuideConfig>().Except(carried))
        {
            // X of a grid position counts rows downwards and Y counts columns to the right, so the
            // two are swapped and X is negated. The cell (1, 5) is (-2, 2) from the middle, which
            // becomes 2 spacings to the right and 2 up.
            var fromMiddle = (step.GridPos.ToVector() - middle) * OneSlot.BaseSpacing;
            board.AddChild(step.Name, fromMiddle.Y, -fromMiddle.X).Add(new GuideTrigger(step));
        }
    }

    /// <summary>
    /// Two nodes share the work: the virtual camera carries the confiner, whose bounds are one
    /// screen around the origin, and the main camera renders with that shot as its brain's active
    /// camera. Both begin at CameraRest, so they agree at the start.
    /// </summary>
    static void AddCamera(Node scene)
    {
        var shot = scene.AddChild("Virtual Camera");
        shot.LocalPosition = BattleRoot.CameraRest;
        shot.Add(new CameraConfiner { Bounds = Rect.Around(Vector2.Zero, Screen.Size * Pixel) });

        var main = scene.AddChild("Main Camera");
        main.LocalPosition = BattleRoot.CameraRest;
        main.Add(new Camera { BackgroundColor = Theme.Cream });
        main.Add(new CameraBrain { ActiveCamera = shot.Add(new VirtualCamera()) });
    }

    /// <summary>Every pool is known from the start and has no cap. Models and effects are made as they are first needed.</summary>
    static void AddPools(Node scene)
    {
        // Items without a prefab are dropped here, so no pool is set up for a missing template.
        var models = Assets.LoadAll<ItemData>().Select(item => item.Prefab).OfType<Template>();
        scene.AddChild(nameof(ObjectPoolManager)).Add(new ObjectPoolManager
        {
            PoolConfigs =
            [
                new PoolConfig(SlotTemplate.Slot, InitialSize: 49, MaxSize: 0),
                new PoolConfig(PieceTemplate.Piece, InitialSize: 120, MaxSize: 0),
                .. models.Concat(Assets.LoadAll<Effect>()).Select(template => new PoolConfig(template, InitialSize: 0, MaxSize: 0)),
            ],
        });
    }

    /// <summary>
    /// The wallpaper is laid three times side by side, one pixel less than a screen's width apart,
    /// so copies as wide as the screen overlap by a pixel and show no seam.
    /// </summary>
    static void AddRoom(Node scene)
    {
        var room = scene.AddChild("Room");
        // The camera looks past the screen's edges when it follows a strike.
        for (var tile = -1; tile <= 1; tile++)
            AddFurniture(
                room.AddChild("Wallpaper", tile * (Screen.Width - 1) * Pixel, WallpaperY),
                FurnitureSlotType.Wallpaper,
                Backdrop.Wallpaper);
        AddFurniture(room.AddChild("Table", y: TableY), FurnitureSlotType.Table, Backdrop.Table);
    }

    static void AddFurniture(Node node, FurnitureSlotType slot, Backdrop depth)
    {
        Behind(node, new SpriteRenderer(), depth);
        node.Add(new SceneFurniture(slot));
    }

    /// <summary>
    /// Both skeletons sit on one node and so move together, but at different depths, which lets the
    /// table and the board come between body and hands.
    /// </summary>
    static Companion AddYellow(Node scene)
    {
        var yellow = scene.AddChild("Yellow", YellowPlace.X, YellowPlace.Y);
        return new Companion(
            Behind(yellow, new Skeleton(Assets.Load<Rig>("yellow")), Backdrop.YellowBody),
            Behind(yellow, new Skeleton(Assets.Load<Rig>("yellow-hand")), Backdrop.YellowHands));
    }

    static Image AddCheckImage(Node scene)
    {
        // Seven cells across, divided by Pixel because the canvas measures in pixels where the
        // spacing is in world units. BoardY is turned back in the same way, to centre the image on
        // the board.
        const float Side = 7 * OneSlot.BaseSpacing / Pixel;
        var canvas = scene.AddChild(Canvas.Create("Board Canvas", sortingOrder: -1).Rect);
        return canvas.AddRect("CheckImage").Place(Anchor.Center, 0, BoardY / Pixel, Side, Side).Add(new Image { Color = Color.Clear });
    }

    /// <summary>
    /// Sets the layer and order before adding the renderer, and returns it in its own type, so that
    /// callers can pass it straight on.
    /// </summary>
    static T Behind<T>(Node node, T renderer, Backdrop depth) where T : Renderer
    {
        (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer.Background, (int)depth);
        return node.Add(renderer);
    }
}
