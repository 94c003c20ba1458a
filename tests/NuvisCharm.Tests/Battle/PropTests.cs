/*
 * Checks small scene components by the motion, geometry or log they leave behind in a bare scene
 * with one added camera. The usual path is to put a node on the shared stage with Place, attach
 * the component, advance the game and read the result back. The curve test needs no stage and
 * calls its component directly.
 */
using NuvisCharm.Battle;

namespace NuvisCharm.Tests.Battle;

public sealed class PropTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so every test gets its own game; an orthographic
    /// size of 5 makes the view 10 units high.
    /// </summary>
    readonly HeadlessGame game = HeadlessGame.Bare(scene => scene.AddChild("camera").Add(new Camera { OrthographicSize = 5 }));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dragged_camera_stays_inside_the_scene()
    {
        var camera = Camera.Main!.Node.Add(new CameraMove()).Node;
        game.DragThrough(new Vector2(1000, 100), new Vector2(0, 1900)).Run(1);
        Assert.Equal(new Vector3(5, -5, 0), camera.Position);
    }

    [Fact]
    public void A_launched_thing_sticks_at_the_edge_and_then_falls_downward()
    {
        var thing = Place().Add(new ManualMotionController());
        thing.ApplyLaunch(Vector2.UnitY, 100);

        game.RunUntil(() => thing.CurrentState == ManualMotionController.MotionState.Stuck).Run(1.15f);
        // The view ends at 5, so the thing hangs half a unit short of it, still held 1.15 seconds
        // after sticking.
        Assert.Equal(4.5f, thing.Node.Position.Y, precision: 3);
        game.Run(1.05f);
        Assert.InRange(thing.Node.Position.Y, -1, 0);
    }

    [Theory]
    [InlineData("Player", 10f, true)]
    [InlineData("Player", 4f, false)]
    [InlineData("Monster", 10f, false)]
    public void Only_a_fast_player_sticks_to_a_wall(string layer, float speed, bool sticks)
    {
        Place().Add(new BoxCollider()).Node.Add(new BoundaryStick());
        Place().Add(new BoxCollider { Layer = "Player" });
        var body = Place(-1.2f).Add(new BoxCollider { Layer = layer }).Node.Add(new RigidBody { Velocity = new Vector2(speed, 0) });

        game.Run(1);
        // One flag stands for both values: a body that must not stick may be neither kinematic nor
        // resting 0.1 from the wall's centre.
        Assert.Equal((sticks, sticks), (body.IsKinematic, MathF.Abs(body.Node.Position.Length() - 0.1f) < 0.001f));
        game.Run(0.3f);
        Assert.True(body.Velocity.Y < -2);
    }

    [Fact]
    public void A_player_is_launched_only_once()
    {
        var body = Place().Add(new RigidBody());
        var launch = body.Node.Add(new PlayerLaunch());
        game.Step();

        launch.ApplyLaunch(new Vector2(0, -3));
        launch.ApplyLaunch(new Vector2(3, 0));

        // The first pull of 3 downward becomes 15 upward; had the second counted, X would not be
        // 0.
        Assert.Equal(new Vector2(0, 15), body.Velocity);
    }

    [Fact]
    public void The_left_wall_spans_the_view()
    {
        var wall = Place().Add(new DynamicBoundary()).Node.AddChild("L");
        game.Step();
        // Half the view's width is 5 × 9/16 = 2.8125, and its height is 2 × 5 = 10.
        Assert.Equal((new Vector2(-2.8125f, 0), 10), (wall.Position.AsVector2(), wall.LocalScale.Y));
    }

    [Fact]
    public void A_line_follows_its_nodes_tiles_by_its_length_and_names_a_missing_node()
    {
        game.Log.ExpectsErrors = true;
        var line = Place().Add(new DrawLine { TargetObjects = [Place(-2), null, Place(3)] });
        line.Node.Add(new LineTextureTiling { TextureUnitLength = 0.5f });

        game.Step();

        // The null is passed over, so the line runs from -2 to 3: 5 units at 0.5 a tile give 10.
        Assert.Equal(new Vector4(10, 1, 0, 0), line.LineRenderer!.Material.GetVector(LineTextureTiling.TilingId));
        Assert.Equal(["物体列表中索引 1 的物体为空！"], game.Log.Errors);
    }

    [Fact]
    public void A_curve_starts_each_piece_at_its_point()
    {
        var bezier = new BezierLine { LineRenderer = new LineRenderer() };
        Vector3[] points = [new(0, 0, 0), new(8, 0, 0), new(8, 8, 0), new(0, 8, 0)];
        bezier.LineRenderer.SetPoints(points);

        bezier.SetBezier();

        var curve = bezier.LineRenderer.Points;
        // The second point sits at index 10, so the first piece takes ten samples; two points
        // alone come back unchanged.
        Assert.Equal((30, points[1], new Vector3(4, 4, 0)), (curve.Count, curve[10], curve[15]));
        Assert.Equal(points[..2], bezier.CreateBezierCurve(points[..2]));
    }

    static Node Place(float x = 0) => Stage.Add(new Node("prop") { LocalPosition = new Vector3(x, 0, 0) });
}
