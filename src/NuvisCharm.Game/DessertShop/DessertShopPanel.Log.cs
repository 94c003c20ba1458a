/*
 * Keeps and draws the rows of the business log. AppendBusinessRecord stores a row and draws it,
 * while AppendPurchaseRecord only draws, so the result tab can replay old rows without adding to
 * the log. businessLogRecords grows during a period, and SaveLastBusinessResult copies it to
 * lastBusinessRecords at the end. PrepareBusinessLogView has to empty the grid before the first
 * row of a period.
 */
using static NuvisCharm.DessertShop.ViewBinding;

namespace NuvisCharm.DessertShop;

// The business log, which grows during a period and is shown again on the result tab.
public sealed partial class DessertShopPanel
{
    readonly List<PurchaseRecord> businessLogRecords = [];
    readonly List<PurchaseRecord> lastBusinessRecords = [];

    /// <summary>
    /// The copy is shallow: it shares the customer and recipe objects with the original row.
    /// </summary>
    static PurchaseRecord ClonePurchaseRecord(PurchaseRecord record) => record with { };

    static void BindLogRow(DessertBusinessRecordView row, PurchaseRecord record)
    {
        foreach (var part in (Component?[])[row.CustomerIcon, row.DetailText, row.CoinIcon, row.CoinText])
            SetComponentActive(part, !record.IsSystemRow);
        SetComponentActive(row.SystemText, record.IsSystemRow);
        // The main text also stands in for the system text where the row's view has none.
        SetComponentActive(row.MainText, !record.IsSystemRow || row.SystemText is null);
        if (record.IsSystemRow)
        {
            BindText(row.SystemText ?? row.MainText, record.Message);
            return;
        }

        var (customer, recipe) = (record.Customer, record.Recipe);
        BindImage(row.CustomerIcon, customer?.Icon);
        // A message on a customer's row takes the place of the purchase sentence.
        BindText(row.MainText, record.Message.Length > 0
            ? record.Message
            : $"{customer?.DisplayName} 购买 {recipe?.DisplayName} x{record.Quantity}");
        // The level is read when the row is drawn, so the result tab shows the customer's level at
        // that moment, not at the purchase. The affection format gives +3, -2 and, for zero, +0.
        BindText(row.DetailText, customer is null || recipe is null
            ? ""
            : $"Lv.{DessertShopStorage.GetCustomerProgress(customer).Level}  小费+{record.TipIncome}  好感{record.AffectionChange:+0;-0}");
        BindText(row.CoinText, $"+{record.Income}");
    }

    void PrepareBusinessLogView()
    {
        grid.ClearGrid();
        grid.ConfigureGridForBusinessLog();
        SceneRefs?.TabGroup?.Active = false;
        grid.ScrollToTop();
    }

    void AppendSystemBusinessRow(string title, string message = "") =>
        AppendBusinessRecord(new PurchaseRecord(Message: message.Length > 0 ? $"{title}  {message}" : title));

    void AppendBusinessRecord(PurchaseRecord record)
    {
        businessLogRecords.Add(ClonePurchaseRecord(record));
        AppendPurchaseRecord(record);
    }

    void AppendPurchaseRecord(PurchaseRecord record)
    {
        // If no view can be made, the row is missing on screen, though a running period has
        // already stored it.
        if (CreatePrefabView<DessertBusinessRecordView>(BusinessRecordPrefab, grid.GridContent, "BusinessRecord") is not { } row)
            return;
        BindLogRow(row, record);
        grid.ScrollToBottom();
    }

    void SaveLastBusinessResult()
    {
        lastBusinessRecords.Clear();
        lastBusinessRecords.AddRange(businessLogRecords.Select(ClonePurchaseRecord));
    }

    void BuildBusinessResultGrid()
    {
        grid.ConfigureGridForBusinessLog();
        lastBusinessRecords.ForEach(AppendPurchaseRecord);
    }
}
