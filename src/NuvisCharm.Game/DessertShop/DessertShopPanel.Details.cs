/*
 * Fills the detail dialogs of a recipe and of a customer from their data and stored progress. Each
 * opens its scene modal, reads the level, binds texts and icons, and shows the special task once
 * the last level is reached. The button that completes the task appears only while the task is
 * open. Completion goes through DessertShopStorage, and ReportSpecialTask then redraws the tab and
 * shows the outcome. The content views are reused from one opening to the next, so what one entry
 * hides or tints has to be set again for another.
 */
using static NuvisCharm.DessertShop.DessertShopProgression;
using static NuvisCharm.DessertShop.ViewBinding;

namespace NuvisCharm.DessertShop;

// The detail dialogs of recipes and customers, with their levels and special tasks.
public sealed partial class DessertShopPanel
{
    /// <summary>
    /// Where ListRewards gives null, a text saying that the reward is yet to be configured stands
    /// in.
    /// </summary>
    public static string BuildRewardText(FurnitureData? furniture, ItemData? item, int itemCount) =>
        DessertShopStorage.ListRewards(furniture, item, itemCount) ?? "待配置";

    static string NameWithLevel(DessertShopEntry entry, DessertShopProgressState state) => $"{entry.DisplayName} Lv.{state.Level}";

    static string RarityLine(DessertShopEntry entry) => $"稀有度: {GetRarityName(entry.Rarity)}";

    static string LevelLine(DessertShopEntry entry, DessertShopProgressState state) => $"当前等级: Lv.{state.Level} / {entry.MaxLevel}";

    /// <summary>Zero at the last level.</summary>
    static int RequiredProgress(DessertShopEntry entry, DessertShopProgressState state) =>
        state.Level < entry.MaxLevel ? GetProgressRequiredForNextLevel(state.Level) : 0;

    static void BindProgressSection(DessertProgressSectionView? view, string title, int progress, int required, string hint)
    {
        if (view is null)
            return;
        // The dialog of a locked customer hides this section, so it has to be switched on again.
        SetSectionVisible(view.Root, true);
        BindText(view.TitleText, title);
        BindText(view.HintText, hint);
        // RequiredProgress gives 0 at the last level, which is shown as full instead of as a
        // fraction.
        BindText(view.ValueText, required <= 0 ? "已满" : GetProgressLabel(progress, required));
        if (view.ProgressSlider is not { } slider)
            return;
        (slider.MinValue, slider.MaxValue) = (0, 1);
        slider.Value = GetProgressNormalized(progress, required);
    }

    static void BindSpecialTaskSection(DessertSpecialTaskSectionView? view, DessertShopEntry owner, bool completed, bool visible)
    {
        // Set before the early return, so that a section left over from another entry disappears.
        SetSectionVisible(view?.Root, visible);
        if (view is null || !visible)
            return;
        var task = string.IsNullOrEmpty(owner.SpecialTaskDescription) ? "请完成该角色的专属收藏任务。" : owner.SpecialTaskDescription;
        var reward = BuildRewardText(owner.SpecialRewardFurniture, owner.SpecialRewardItem, owner.SpecialRewardItemCount);
        BindText(view.TitleText, completed ? "特殊任务已完成" : "最高等级特殊任务");
        BindText(view.BodyText, $"{task}\n奖励: {reward}");
    }

    void ShowRecipeRequirementPopup(DessertRecipeData recipe)
    {
        var popup = modals.OpenSceneModal(DessertModalType.RecipeDetail, "甜品详情");
        if (popup is null || SceneRefs?.RecipeDetailContent is not { } view)
            return;

        var state = DessertShopStorage.GetRecipeProgress(recipe);
        // Being at the last level decides three things together: the hint, whether the task
        // section shows, and whether it can be completed.
        var isAtMax = state.Level >= recipe.MaxLevel;
        BindImage(view.RecipeIcon, recipe.Icon);
        BindText(view.NameText, NameWithLevel(recipe, state));
        BindText(view.SummaryText, $"{RarityLine(recipe)}    {LevelLine(recipe, state)}");
        BindProgressSection(view.ProgressSection, "制作进度", state.Progress, RequiredProgress(recipe, state),
            isAtMax ? "已达到当前稀有度最高等级" : "升级条件: 累计制作次数");
        // Amounts are for a single dessert: with 7 in stock and 2 needed, the row reads 7 / 2.
        ShowIngredients(view.RequirementsRoot, recipe.Ingredients, units: 1);
        BindSpecialTaskSection(view.SpecialTaskSection, recipe, state.SpecialTaskCompleted, visible: isAtMax);
        SetDetailButtons(popup, isAtMax && !state.SpecialTaskCompleted ? () => OnClickRecipeSpecialTask(recipe) : null);
    }

    void ShowCustomerIntroPopup(DessertCustomerData customer)
    {
        var popup = modals.OpenSceneModal(DessertModalType.CustomerDetail, "顾客介绍");
        if (popup is null || SceneRefs?.CustomerDetailContent is not { } view)
            return;

        var isUnlocked = DessertShopStorage.IsCustomerUnlocked(customer);
        var state = DessertShopStorage.GetCustomerProgress(customer);
        var tip = GetTipPerDessert(customer.BaseTip, state.Level);
        BindImage(view.CustomerIcon, customer.Icon);
        // Black hides the looks of a locked customer, as the name below is withheld too. White has
        // to be set explicitly, because the same image serves the next customer.
        view.CustomerIcon?.Color = isUnlocked ? Color.White : Color.Black;
        BindText(view.NameText, isUnlocked ? NameWithLevel(customer, state) : "神秘客人");
        BindText(view.SummaryText, isUnlocked ? $"{RarityLine(customer)}\n{LevelLine(customer, state)}" : RarityLine(customer));
        BindText(view.DescText, customer.Description);
        if (isUnlocked)
            BindProgressSection(view.ProgressSection, "好感度进度", state.Progress, RequiredProgress(customer, state), $"升级后单份甜品小费 +{tip}");
        else
            SetSectionVisible(view.ProgressSection?.Root, false);

        var favorite = customer.FavoriteRecipe;
        // The rows are created anew at each opening, so those of the previous customer have to go
        // first.
        ClearChildren(view.DetailsRoot);
        // Without a favorite recipe the row falls back to the customer's own icon and an
        // indefinite dessert name.
        CreateIconRow(view.DetailsRoot, favorite is null ? customer.Icon : favorite.Icon, "喜好甜品", favorite?.DisplayName ?? "某个甜品");
        CreateIconRow(view.DetailsRoot, customer.Icon, "购买数量",
            $"{BusinessSales.GetCustomerMinPurchaseCount(customer)} - {BusinessSales.GetCustomerMaxPurchaseCount(customer)}");
        CreateIconRow(view.DetailsRoot, customer.Icon, "单份小费", $"+{tip}");

        // A locked customer gets no task, whatever level is stored.
        var hasTask = isUnlocked && state.Level >= customer.MaxLevel;
        BindSpecialTaskSection(view.SpecialTaskSection, customer, state.SpecialTaskCompleted, visible: hasTask);
        SetDetailButtons(popup, hasTask && !state.SpecialTaskCompleted ? () => OnClickCustomerSpecialTask(customer) : null);
    }

    /// <summary>
    /// A null action also blanks the second button's label, which is how callers say that there is
    /// no task to complete.
    /// </summary>
    void SetDetailButtons(PopUpPanel popup, Action? completeTask) =>
        DessertModals.SetPopupButtons(popup, "关闭", modals.Dismiss, completeTask is null ? "" : "完成任务", completeTask);

    /// <summary>
    /// Arguments are evaluated from left to right, so summary is already filled when it is passed
    /// as the second one.
    /// </summary>
    void OnClickRecipeSpecialTask(DessertRecipeData recipe) =>
        ReportSpecialTask(DessertShopStorage.CompleteRecipeSpecialTask(recipe, out var summary), summary);

    void OnClickCustomerSpecialTask(DessertCustomerData customer) =>
        ReportSpecialTask(DessertShopStorage.CompleteCustomerSpecialTask(customer, out var summary), summary);

    /// <summary>
    /// Only a completed task changes what the tab shows, so a refusal leaves the cards as they are
    /// and gives just the message.
    /// </summary>
    void ReportSpecialTask(bool isCompleted, string rewardSummary)
    {
        if (isCompleted)
            SelectTab(CurrentTab);
        modals.ShowMessage(isCompleted ? rewardSummary : "当前还不能完成这个特殊任务。");
    }
}
