namespace Gridvale.InboxStore;

/// <summary>One of the period's free gifts.</summary>
/// <param name="StringId">Selects the gift's description; -1 for any.</param>
public sealed record DailyGift(CurrencyType Type, int Amount, int StringId)
{
    public bool Claimed { get; set; }
}
