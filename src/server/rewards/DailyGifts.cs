namespace Gridvale.Server;

/// <summary>Three gifts of different currencies, of which a player opens two. Unopened gifts keep.</summary>
internal sealed class DailyGifts
{
    private const int c_boxes = 3;
    private const int c_claims = 2;

    public List<GiftRow> Gifts { get; init; } = [];

    public List<int> ClaimedIds { get; init; } = [];

    public long Timestamp { get; set; }

    public static DailyGifts Wrap(Call call)
    {
        var set = new DailyGifts { Timestamp = call.Now + call.Content.Settings.Ttl.FreeGiftTtl };
        var left = call.Content.Gifts.ToList();
        while (set.Gifts.Count < c_boxes)
        {
            var gift = call.Random.PickWeighted(left, row => row.Weight);
            left.RemoveAll(row => row.Type == gift.Type);
            set.Gifts.Add(gift);
        }

        return set;
    }

    public bool IsSpent(long now) => ClaimedIds.Count > 0 && now >= Timestamp;

    /// <summary>The first gift is open and the second, which a video earns, is not, and the gifts are current.</summary>
    public bool AwaitsVideo(long now) => ClaimedIds.Count == 1 && now < Timestamp;

    /// <summary>Opens the gift that the player chose, or, when the choice names none that is still wrapped, any.</summary>
    public Amounts Open(Call call, int? chosen = null)
    {
        RefusedException.Unless(ClaimedIds.Count < c_claims, "Both gifts have been opened.");

        // Gifts that kept past their time start a new wait, or they would be replaced before the second was opened.
        if (ClaimedIds.Count == 0 && call.Now >= Timestamp)
        {
            Timestamp = call.Now + call.Content.Settings.Ttl.FreeGiftTtl;
        }

        int[] wrapped = [.. Enumerable.Range(0, Gifts.Count).Except(ClaimedIds)];
        var box = chosen is { } choice && wrapped.Contains(choice) ? choice : call.Random.Pick(wrapped);
        ClaimedIds.Add(box);
        return Gifts[box].ToAmounts();
    }
}
