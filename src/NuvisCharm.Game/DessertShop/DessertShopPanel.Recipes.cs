/*
 * Handles a click on a recipe card. OnClickRecipe either explains why the recipe is closed, offers
 * to buy it, or opens the quantity dialog. In that dialog a target number is moved by the step
 * buttons and redrawn after each step, and Shelve hands it to DessertShopStorage on confirmation.
 * CanSetTemporaryTarget is the one rule for both the steps and the state of their buttons.
 */
using static NuvisCharm.DessertShop.ViewBinding;

namespace NuvisCharm.DessertShop;

// What a click on a recipe's card leads to: buying the recipe, or choosing how many to shelve.
public sealed partial class DessertShopPanel
{
    const int MostMaterialRows = 3;

    public static bool CanSetTemporaryTarget(DessertRecipeData recipe, int target, int current)
    {
        if (target < 0 || target > recipe.MaxShelfStack)
            return false;
        // Taking desserts down needs neither slot nor materials. Going from 3 to 5 needs a slot
        // for the recipe and materials for the 2 added.
        return target <= current
            || (DessertShopStorage.HasShelfSlotFor(recipe) && DessertShopStorage.HasMaterialsForDelta(recipe, target - current));
    }

    public void OnClickRecipe(DessertRecipeData? recipe)
    {
        if (IsBusinessRunning || recipe is null)
            return;
        // The order matters: a recipe closed altogether or by level is turned away before
        // ownership is looked at, so it is neither sold nor shelved.
        if (recipe.IsLocked)
            modals.ShowMessage("该配方暂未开放。");
        else if (!recipe.IsUnlockedByLevel)
            modals.ShowMessage($"第{recipe.UnlockLevel}关解锁。");
        else if (DessertShopStorage.IsRecipeUnlocked(recipe))
            ShowQuantityPopup(recipe);
        else
            ShowUnlockPopup(recipe);
    }

    static void UpdateDeltaButtons((Button? Button, int Delta)[] steps, DessertRecipeData recipe, int target, int current)
    {
        // Each button is judged by its own step: at a target of 2, minus five would give -3 and is
        // disabled, while minus one stays enabled.
        foreach (var (button, delta) in steps)
            button?.Interactable = CanSetTemporaryTarget(recipe, target + delta, current);
    }

    static void CreateDeltaButton(Button? button, int delta, Action<int> step) => button?.SetListener(() => step(delta));

    void ShowUnlockPopup(DessertRecipeData recipe) => modals.ShowConfirm(
        "解锁配方", $"是否使用 {recipe.UnlockPrice} {recipe.UnlockPriceType.CurrencyName()} 解锁「{recipe.DisplayName}」？", () => BuyRecipe(recipe));

    void BuyRecipe(DessertRecipeData recipe)
    {
        if (GameData.Instance is not { PlayerData: var player } data)
            return;
        var isPurple = recipe.UnlockPriceType == PriceType.ExtraCoin;
        // The balance is checked on confirmation, not when the dialog opens, and in the currency
        // that the recipe is priced in.
        if ((isPurple ? player.ExtraMoney : player.Money) < recipe.UnlockPrice)
        {
            modals.ShowMessage($"{recipe.UnlockPriceType.CurrencyName()}不足，无法解锁。");
            return;
        }

        if (isPurple)
            player.ExtraMoney -= recipe.UnlockPrice;
        else
            player.Money -= recipe.UnlockPrice;
        DessertShopStorage.UnlockRecipe(recipe);
        // Saved after both the deduction and the unlock, and before the HUD and the tab are
        // redrawn from the new state.
        data.SavePlayerCurrency();
        DispatchPlayerHudRefresh();
        SelectTab(CurrentTab);
    }

    /// <summary>Nothing is made or taken down until the number is confirmed.</summary>
    void ShowQuantityPopup(DessertRecipeData recipe)
    {
        var popup = modals.OpenSceneModal(DessertModalType.Quantity, "选择上架数量");
        if (popup is null || SceneRefs?.QuantityContent is not { } view)
            return;

        // The confirm button's lambda captures this variable, not its first value, so it shelves
        // the number last chosen.
        var target = DessertShopStorage.GetShelfCount(recipe);
        (Button?, int)[] steps = [(view.DeltaMinusFive, -5), (view.DeltaMinusOne, -1), (view.DeltaPlusOne, 1), (view.DeltaPlusFive, 5)];
        BindImage(view.RecipeIcon, recipe.Icon);
        BindText(view.NameText, NameWithLevel(recipe, DessertShopStorage.GetRecipeProgress(recipe)));
        foreach (var (button, delta) in steps)
            CreateDeltaButton(button, delta, Step);
        DessertModals.SetPopupButtons(popup, "取消", modals.Dismiss, "确认上架", () => Shelve(recipe, target));
        // Fills in the count, the materials and the button states before any step has been taken.
        Redraw();

        void Step(int delta)
        {
            // Compared with what is really on the shelf, not with the previous target: with 2
            // shelved and a target of 4, one more needs materials for 3.
            if (!CanSetTemporaryTarget(recipe, target + delta, DessertShopStorage.GetShelfCount(recipe)))
                return;
            target += delta;
            Redraw();
        }

        void Redraw()
        {
            var current = DessertShopStorage.GetShelfCount(recipe);
            BindText(view.CountText, $"已上架数量:{target}");
            RefreshQuantityMaterialRows(view, recipe, target, current);
            UpdateDeltaButtons(steps, recipe, target, current);
        }
    }

    void Shelve(DessertRecipeData recipe, int target)
    {
        // On refusal the storage's own reason is shown, and neither the shelf nor the tab is
        // redrawn.
        if (!DessertShopStorage.TrySetShelfCount(recipe, target, out var error))
        {
            modals.ShowMessage(error);
            return;
        }
        modals.Dismiss();
        RefreshShelfAndTab();
    }

    /// <summary>
    /// Shows the need for the desserts to be added: from 2 to 5 it counts 3 units. With nothing to
    /// add, or some to take down, it shows the need for one. Only the first three ingredients get a
    /// row.
    /// </summary>
    void RefreshQuantityMaterialRows(DessertQuantityPopupContentView view, DessertRecipeData recipe, int target, int current) =>
        ShowIngredients(view.MaterialsRoot, recipe.Ingredients.Take(MostMaterialRows), units: Math.Max(1, target - current));

    void ShowIngredients(Node? parent, IEnumerable<(ItemData Item, int Count)> ingredients, int units)
    {
        ClearChildren(parent);
        // Each row reads stock / need: 7 in stock, 2 per dessert and 3 units give 7 / 6.
        foreach (var (item, count) in ingredients)
            CreateIconRow(parent, item.Icon, item.ID, $"{DessertShopStorage.GetMaterialCount(item)} / {units * count}");
    }

    DessertRequirementRowView? CreateIconRow(Node? parent, Sprite? sprite, string label, string value)
    {
        var row = CreatePrefabView<DessertRequirementRowView>(RequirementItemPrefab, parent, "RequirementRow");
        BindImage(row?.Icon, sprite);
        BindText(row?.NameText, label);
        BindText(row?.ValueText, value);
        return row;
    }
}
