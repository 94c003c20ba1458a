namespace NuvisCharm.Engine.Rendering;

/// <summary>The pattern on the part of a window that the screen leaves free.</summary>
static class Margins
{
    /// <summary>In surface pixels. A window of almost the screen's shape is not worth a row of tiles.</summary>
    const float Narrowest = 4;

    /// <summary>Tiles outward from the screen's corner, leaving out the tiles that the screen hides.</summary>
    public static void Draw(Painter painter, Viewport viewport, Sprite pattern)
    {
        var margin = (new Vector2(viewport.Width, viewport.Height) / viewport.Scale - Screen.Size) / 2;
        var outside = Vector2.Round((margin - new Vector2(Narrowest / viewport.Scale)) / pattern.Size, MidpointRounding.ToPositiveInfinity);
        var inside = Screen.Size / pattern.Size;
        painter.Alpha = 1;
        for (var row = -outside.Y; row < inside.Y + outside.Y; row++)
        {
            for (var column = -outside.X; column < inside.X + outside.X; column++)
            {
                if (row < 0 || column < 0 || row + 1 > inside.Y || column + 1 > inside.X)
                    painter.DrawSprite(pattern, new Rect(new Vector2(column, row) * pattern.Size, pattern.Size), Color.White);
            }
        }
    }
}
