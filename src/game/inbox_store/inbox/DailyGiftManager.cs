namespace Gridvale.InboxStore;

/// <summary>The free gifts of the current period, as the server last described them.</summary>
public sealed class DailyGiftManager
{
    private const int c_giftsPerPeriod = 3;

    private readonly List<DailyGift> m_dailyGifts = [];
    private long m_dailyGiftExpiryTime = -1;
    private int m_lastGiftClaimed = -1;

    public static IReadOnlyDictionary<string, CurrencyType> CurrencyTypeLUT { get; } =
        new Dictionary<string, CurrencyType>
        {
            ["pc"] = CurrencyType.Premium,
            ["sc"] = CurrencyType.Soft,
            ["tp"] = CurrencyType.TrainingPoints,
            ["rp"] = CurrencyType.RecruitPoints,
            ["gt1"] = CurrencyType.PremiumScoutTokens,
            ["ntt"] = CurrencyType.NewTalentTokens,
            [""] = CurrencyType.END,
        };

    public IReadOnlyList<DailyGift> DailyGifts => m_dailyGifts;

    /// <summary>The video that unlocks the second gift has been watched.</summary>
    public bool IviWatched { get; set; }

    /// <summary>
    /// The gift that each box of the popup shows. The server chooses the gift, so the popup moves the one won into the
    /// box that was pressed; the order is kept here, so that the box stays where it was opened when the popup opens again.
    /// </summary>
    public int[] BoxOrder { get; private set; } = [.. Enumerable.Range(0, GiftPage.Boxes)];

    private string m_arrangedGifts = "";

    /// <summary>Puts each gift back in its own box when the set of gifts is another than the one arranged.</summary>
    public void ArrangeBoxes(string gifts)
    {
        if (m_arrangedGifts != gifts)
        {
            (m_arrangedGifts, BoxOrder) = (gifts, [.. Enumerable.Range(0, Math.Max(m_dailyGifts.Count, GiftPage.Boxes))]);
        }
    }

    public void LoadFromData(JsonObject data)
    {
        var alreadyClaimed = m_dailyGifts.Index().Where(gift => gift.Item.Claimed).Select(gift => gift.Index).ToList();
        long previousExpiry = m_dailyGiftExpiryTime;
        m_dailyGiftExpiryTime = data.GetLong("timestamp", m_dailyGiftExpiryTime);
        if (data.GetArray("gifts") is { } gifts)
        {
            ReadGifts(gifts);
        }

        // The reply does not say which gift was just won: it is the one that was not claimed before in this period.
        foreach (int index in data.GetInts("claimed_ids").Where(index => index >= 0 && index < m_dailyGifts.Count))
        {
            m_dailyGifts[index].Claimed = true;
            if (m_dailyGiftExpiryTime != previousExpiry || !alreadyClaimed.Contains(index))
            {
                m_lastGiftClaimed = index;
            }
        }
    }

    /// <summary>Gifts that have expired untouched stay on offer.</summary>
    public bool ShouldRefreshGifts() =>
        m_dailyGifts.Count != c_giftsPerPeriod || (GiftTimeRemaining() <= 0 && NumPrizesClaimed() > 0);

    public int GiftTimeRemaining() => m_dailyGifts.Count == c_giftsPerPeriod ? ServerClock.SecondsUntil(m_dailyGiftExpiryTime) : -1;

    public int NumPrizesClaimed() => m_dailyGifts.Count(gift => gift.Claimed);

    public DailyGift? GetLastGiftClaimed() => m_dailyGifts.ElementAtOrDefault(m_lastGiftClaimed);

    private void ReadGifts(JsonArray gifts)
    {
        m_dailyGifts.Clear();
        foreach (var gift in gifts.Objects())
        {
            if (CurrencyTypeLUT.TryGetValue(gift.GetString("type", ""), out var currency))
            {
                m_dailyGifts.Add(new DailyGift(currency, gift.GetInt("amount"), gift.GetInt("string_id", -1)));
            }
        }
    }
}
