/*
 * Shows the shelved recipes in the counter's slots, each with an icon and a count. Bind comes
 * first, as it fills the two lists that the other instance methods read by a shared index. A
 * refresh then asks the storage what is shelved, searches each slot's nodes for its image and
 * label, and writes the sprite and the count into them. The finders are static and work on any
 * slot node, bound or not.
 */
using System.Diagnostics.CodeAnalysis;

namespace NuvisCharm.DessertShop;

/// <summary>The four slots in the counter, which show what is on sale.</summary>
public sealed class ShelfDisplay(IReadOnlyList<DessertRecipeData> recipes)
{
    /// <summary>
    /// Small beside the name scores, so depth mostly decides between images whose names score
    /// alike.
    /// </summary>
    const int ScorePerDepth = 10;

    /// <summary>How an image's name speaks for or against its being a slot's icon.</summary>
    static readonly (Predicate<string> Fits, int Score)[] NameScores =
    [
        (name => name == "image", 220),
        (name => name == "icon", 100),
        (name => name.Contains("icon"), 80),
        (name => name.Contains("item"), 60),
        (name => name == "filled", -120),
        (name => name.Contains("filled"), -80),
        (name => name.Contains("bg") || name.Contains("back") || name.Contains("frame") || name.Contains("shadow"), -120),
    ];

    readonly List<Node> shelfSlots = [];
    /// <summary>
    /// Runs parallel to shelfSlots; an entry is null where the scene names no view for that slot.
    /// </summary>
    readonly List<DessertShelfSlotView?> shelfSlotViews = [];

    public static Image? FindShelfSlotIcon(Node slot) =>
        slot.GetAllInChildren<Image>(includeInactive: true).MaxBy(image => ScoreShelfSlotIcon(slot, image));

    public static int ScoreShelfSlotIcon(Node slot, Image candidate)
    {
        var name = candidate.Node.Name.ToLowerInvariant();
        // Every rule that fits is added up, not just the first. One level down, "icon" fits two
        // rules and scores 10 + 100 + 80 = 190, while "icon_bg" scores 10 + 80 - 120 = -30.
        return ScorePerDepth * GetTransformDepth(slot, candidate.Node) + NameScores.Where(rule => rule.Fits(name)).Sum(rule => rule.Score);
    }

    public static Label? FindShelfSlotCountText(Node slot)
    {
        var texts = slot.GetAllInChildren<Label>(includeInactive: true);
        // A label named for a count wins; otherwise the last one found is taken, and null means
        // the slot has no labels.
        return texts.Find(text => IsNamed(text, "count") || IsNamed(text, "num")) ?? texts.LastOrDefault();

        static bool IsNamed(Label text, string part) => text.Node.Name.Contains(part, StringComparison.OrdinalIgnoreCase);
    }

    public void Bind(DessertShopSceneRefs refs)
    {
        shelfSlots.Clear();
        shelfSlotViews.Clear();
        foreach (var (index, slot) in refs.ShelfSlots.Index())
        {
            if (slot is null)
                continue;
            slot.Active = true;
            shelfSlots.Add(slot);
            // The index counts the null slots too, so a view stays with its own slot: if the
            // second of three slots is null, the third is stored at 1 but still gets view 2.
            shelfSlotViews.Add(refs.ShelfSlotViews.ElementAtOrDefault(index));
        }
    }

    public bool HasAllShelfSlotBindings() =>
        shelfSlots.Count == DessertShopStorage.ShelfSlotCount
        && Enumerable.Range(0, shelfSlots.Count).All(index => TryGetShelfSlotViews(index, out _, out _));

    public void RefreshShelf() => RefreshSceneShelfSlots();

    public bool RefreshSceneShelfSlots()
    {
        // Only the first slot decides the result. A later slot that lacks an icon or a label is
        // skipped below, and the answer is still true.
        if (shelfSlots.Count == 0 || !TryGetShelfSlotViews(0, out _, out _))
            return false;

        var shelved = DessertShopStorage.GetShelvedRecipes(recipes);
        foreach (var (index, slot) in shelfSlots.Index())
        {
            slot.Active = true;
            if (!TryGetShelfSlotViews(index, out var icon, out var count))
                continue;

            // Slots fill in recipe order without gaps; those past the last shelved recipe are
            // blanked, and recipes beyond the last slot are not shown.
            var recipe = shelved.ElementAtOrDefault(index);
            icon.Enabled = recipe is not null;
            count.Text = recipe is null ? "" : $"x{DessertShopStorage.GetShelfCount(recipe)}";
            if (recipe is null)
                continue;
            icon.Sprite = recipe.Icon;
            icon.Color = Color.White;
            icon.PreserveAspect = true;
        }
        return true;
    }

    /// <summary>
    /// Counts the steps up from a node to the root: 0 for the root itself, 1 for its child.
    /// </summary>
    static int GetTransformDepth(Node root, Node? current) =>
        current is null || current == root ? 0 : 1 + GetTransformDepth(root, current.Parent);

    /// <summary>What a search of the slot finds goes before what its view names.</summary>
    bool TryGetShelfSlotViews(int index, [NotNullWhen(true)] out Image? icon, [NotNullWhen(true)] out Label? count)
    {
        var view = shelfSlotViews[index];
        icon = FindShelfSlotIcon(shelfSlots[index]) ?? view?.Icon;
        count = FindShelfSlotCountText(shelfSlots[index]) ?? view?.CountText;
        // The view is brought into line with what was found, so other readers of it see the same
        // image and label.
        view?.Icon = icon;
        view?.CountText = count;
        return icon is not null && count is not null;
    }
}
