/*
 * Paints one frame through a single painter, which the world renderer shares. Draw first runs a
 * rehearsal sample if one is due, then repeats Paint until no raster was missing, and last lets go
 * of unused rasters. Paint works from back to front: margins, then the camera's world, then each
 * canvas as a tree of nodes, each carrying its parent's transform and alpha down.
 */
using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Draws a frame: the margins, the world as the main camera sees it, then the canvases.</summary>
sealed class ScreenRenderer : IDisposable
{
    readonly Painter painter = new();
    readonly ShaderRehearsal rehearsal = new();
    readonly WorldRenderer world;

    public ScreenRenderer() => world = new WorldRenderer(painter);

    public int SpritesDrawn => painter.SpritesDrawn;

    public void Draw(SKCanvas surface, Viewport viewport, GameDefinition game)
    {
        // This must come before Paint, whose clearing of the surface hides the sample.
        if (rehearsal.NextSample() is { } sample)
        {
            painter.Begin(surface, viewport.Scale);
            painter.Transform = viewport.ScreenToSurface;
            sample(painter);
            surface.Flush();
        }

        // Pictures that are new to the screen are left out and rasterised side by side, and the frame is painted again.
        do
        {
            // Each pass clears the surface and starts over, so a picture left out earlier lands in
            // its right place in the order.
            Paint(surface, viewport, game);
        }
        while (painter.Rasters.WaitForUnfinished());
        painter.Rasters.ReleaseUnused();
    }

    public void Dispose() => painter.Dispose();

    void Paint(SKCanvas surface, Viewport viewport, GameDefinition game)
    {
        surface.Clear(Painter.ToSkia(game.MarginColor));
        painter.Begin(surface, viewport.Scale);
        painter.Transform = viewport.ScreenToSurface;
        if (game.MarginPattern is { } pattern)
            Margins.Draw(painter, viewport, Assets.Sprite(pattern));
        // From here on the clip confines drawing to the screen, so the camera's clear below leaves
        // the margins standing.
        painter.PushClip(new Rect(Vector2.Zero, Screen.Size));

        if (Camera.Main is { } camera)
        {
            surface.Clear(Painter.ToSkia(camera.BackgroundColor));
            painter.View = camera.WorldToScreenMatrix * viewport.ScreenToSurface;
            painter.Alpha = 1;
            world.Draw();
        }

        painter.View = viewport.ScreenToSurface;
        foreach (var canvas in Canvas.BackToFront)
            DrawInOrder(canvas.Node, painter.View, 1);
        painter.PopClip();
    }

    void DrawInOrder(Node node, Matrix3x2 parentToSurface, float alpha)
    {
        // Group alphas multiply on the way down: 0.5 inside 0.5 gives 0.25. At zero the whole
        // branch is skipped.
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (!node.Active || alpha <= 0)
            return;

        var toSurface = node.LocalMatrix * parentToSurface;
        foreach (var component in node.ComponentList)
        {
            // Set anew for each component, as a Draw may replace the transform.
            if (component is not Drawable { Enabled: true } drawable)
                continue;
            (painter.Transform, painter.Alpha) = (toSurface, alpha);
            Log.Guard((drawable, painter), static call => call.drawable.Draw(call.painter));
        }

        // The mask is pushed after the node's own components have drawn, so it clips only the
        // children.
        var mask = RectMask.On(node);
        painter.Transform = toSurface;
        if (mask is not null)
            painter.PushClip(mask.Rect.Bounds);
        foreach (var child in node.ChildList)
            DrawInOrder(child, toSurface, alpha);
        if (mask is not null)
            painter.PopClip();
    }
}
