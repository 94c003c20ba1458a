namespace NuvisCharm.Scenes;

/// <summary>The aims on the target board. Several stand side by side, each over its count; a lone one has its count beside it.</summary>
static class AimList
{
    const int MostAims = LevelData.MostAims;
    const float Width = 380;

    /// <summary>The top bar shows a lone aim at twice this size.</summary>
    static readonly Arrangement Lone = new(PictureScale: 0.58f, PictureAt: new(-42, 0), CountAt: new(46, 0), CountWidth: 84);

    static readonly Arrangement Several = new(PictureScale: 0.82f, PictureAt: new(0, 26), CountAt: new(0, -60), CountWidth: 120);

    public static RectNode Create()
    {
        var list = Ui.Group("Aims", Width, 180);
        var grid = list.Add(new GridLayout { Columns = MostAims, Alignment = Anchor.Center });
        list.Add(new LayoutRule(() => grid.CellSize = new Vector2(list.Children[MostAims - 1].Active ? Width / MostAims : 164, 180)));
        for (var i = 0; i < MostAims; i++)
        {
            Ui.Group("Aim", 0, 0, Ui.Icon(null, 0).Named("Image").As(out var picture), Ui.Text("", 58).As(out var count))
                .With(new LayoutRule(() => (list.Children[1].Active ? Several : Lone).Apply(picture, count)))
                .Hidden().In(list);
        }
        return list;
    }

    sealed record Arrangement(float PictureScale, Vector2 PictureAt, Vector2 CountAt, float CountWidth)
    {
        public void Apply(Image picture, Label count)
        {
            picture.Node.LocalScale = new Vector3(PictureScale);
            picture.Rect.AnchoredPosition = PictureAt;
            count.Rect.Place(Anchor.Center, CountAt.X, CountAt.Y, CountWidth, count.Rect.Size.Y);
        }
    }
}
