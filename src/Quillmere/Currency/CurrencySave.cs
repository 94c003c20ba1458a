using System.Text.Json.Serialization;
using Quillmere.Save;

namespace Quillmere;

/// <summary>A balance in the save database.</summary>
public sealed class CurrencySave : ISave
{
    /// <summary>Carries the new balance.</summary>
    public event Action<int>? OnGoldAmountChanged;

    [JsonInclude, JsonPropertyName("amount")]
    public int Amount { get; private set; }

    public bool CanAfford(int price) => Amount >= price;

    public void Deposit(int sum) => Set(Amount + sum);

    /// <summary>Takes what there is, down to nothing.</summary>
    public void Withdraw(int sum) => Set(Math.Max(0, Amount - sum));

    public bool TryWithdraw(int sum)
    {
        if (!CanAfford(sum))
            return false;
        Set(Amount - sum);
        return true;
    }

    public void Flush() { }

    void Set(int balance)
    {
        Amount = balance;
        OnGoldAmountChanged?.Invoke(balance);
    }
}
