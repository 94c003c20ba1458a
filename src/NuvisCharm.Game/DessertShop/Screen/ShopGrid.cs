/*
 * Drives one scrolling grid that serves two layouts: three columns of cards, or a single column of
 * log rows. Bind comes first, since configuring and scrolling do nothing while the view and its
 * content are null. Configuring changes only the layout, so clearing the old children is a
 * separate call.
 */
namespace NuvisCharm.DessertShop;

/// <summary>The scrolling grid below the counter. It holds either cards or the rows of the log.</summary>
sealed class ShopGrid
{
    ScrollView? scrollView;

    public RectNode? GridContent { get; private set; }

    public void Bind(DessertShopSceneRefs refs)
    {
        (scrollView, GridContent) = (refs.MainScrollView, refs.GridContent);
        scrollView?.Node.Active = true;
        foreach (var other in refs.HiddenScrollViews)
            other?.Active = false;
    }

    public void ClearGrid() => ViewBinding.ClearChildren(GridContent);

    public void ConfigureGridForCards() =>
        Configure(cell: new(190, 226), spacing: new(28, 22), new Insets(34, 24, 30, 30), columns: 3, Anchor.TopLeft);

    public void ConfigureGridForBusinessLog() =>
        Configure(cell: new(560, 96), spacing: new(0, 14), new Insets(24), columns: 1, Anchor.Top);

    /// <summary>
    /// Position 1 is the top and 0 the bottom.
    /// </summary>
    public void ScrollToTop() => scrollView?.NormalizedPosition = 1;

    public void ScrollToBottom()
    {
        if (scrollView is null)
            return;
        // The layout is brought up to date first, so that the bottom is that of the rows present
        // now.
        Canvas.LayOut(scrollView.Node);
        scrollView.NormalizedPosition = 0;
    }

    void Configure(Vector2 cell, Vector2 spacing, Insets padding, int columns, Vector2 alignment)
    {
        if (EnsureGridLayout() is { } layout)
        {
            layout.CellSize = cell;
            layout.Spacing = spacing;
            layout.Padding = padding;
            layout.Columns = columns;
            layout.Alignment = alignment;
        }
        // Only the height follows the content, so the grid grows downward as rows are added and
        // keeps its width.
        if (EnsureContentSizeFitter() is { } fitter)
            (fitter.FitWidth, fitter.FitHeight) = (false, true);
    }

    GridLayout? EnsureGridLayout() => GridContent?.GetOrAdd<GridLayout>();

    SizeFitter? EnsureContentSizeFitter() => GridContent?.GetOrAdd<SizeFitter>();
}
