/*
 * Holds one balance for each currency and each pep talk, along with lifetime totals. The same
 * class serves as the user's purse, a reward, a price or a difference, and arithmetic between
 * wallets goes through Combine, which pairs the balances by position. Loading or merging ends in
 * AnnounceChange, which tells the HUD and the achievements, but only for the wallet that belongs
 * to AppManager's user. The other operations change balances silently.
 */
namespace Gridvale.Data;

/// <summary>The user's currencies and pep talks; or, in a wallet of its own, a reward, a price or a change.</summary>
public sealed class ZTWallet
{
    public const string PremiumCurrencyKey = "pc";
    public const string SoftCurrencyKey = "sc";
    public const string TrainingPointsKey = "tp";
    public const string RecruitPointsKey = "rp";
    public const string PremiumScoutTicketKey = "gt1";
    public const string NewTalentTokenKey = "ntt";
    public const string PepTalkKey = "pt";
    public const int NumPepTalks = 9;

    /// <summary>
    /// Find uses the number of a CurrencyType as the index here, so the order has to match that
    /// enum. The last two have no keys for lifetime totals, so loading leaves their totals alone.
    /// </summary>
    private readonly ZTCurrency[] m_currencies =
    [
        new(PremiumCurrencyKey, "pcog", "pcos"),
        new(SoftCurrencyKey, "scog", "scos"),
        new(TrainingPointsKey, "tpog", "tpos"),
        new(RecruitPointsKey, "rpog", "rpos"),
        new(PremiumScoutTicketKey),
        new(NewTalentTokenKey),
    ];

    /// <summary>
    /// The keys run from pt0 to pt8, and the id is also the index.
    /// </summary>
    private readonly ZTCurrency[] m_pepTalks =
        [.. Enumerable.Range(0, NumPepTalks).Select(id => new ZTCurrency(PepTalkKey + id))];

    public int PremiumCurrency => GetCurrency(CurrencyType.Premium);
    public int SoftCurrency => GetCurrency(CurrencyType.Soft);
    public int TrainingPoints => GetCurrency(CurrencyType.TrainingPoints);
    public int RecruitPoints => GetCurrency(CurrencyType.RecruitPoints);
    public int PremiumScoutTickets => GetCurrency(CurrencyType.PremiumScoutTokens);
    public int NewTalentTokens => GetCurrency(CurrencyType.NewTalentTokens);

    /// <summary>
    /// A new list at each read, but of the same balance objects, so changes made through it reach
    /// the wallet. The order is the same in every wallet, which Combine relies on.
    /// </summary>
    private List<ZTCurrency> Balances => [.. m_currencies, .. m_pepTalks];

    /// <summary>
    /// Compares references: a clone with equal amounts is not the user's wallet.
    /// </summary>
    private bool IsUsersWallet => AppManager.Exists && AppManager.User.Wallet == this;

    /// <summary>A wallet of its own that holds the amounts of a record.</summary>
    public static ZTWallet FromData(JsonObject? data)
    {
        var wallet = new ZTWallet();
        // The new wallet starts at zero, so a currency that the record leaves out stays 0.
        wallet.LoadFromData(data);
        return wallet;
    }

    public int GetCurrency(CurrencyType currency) => Find(currency)?.Points ?? 0;

    public int PepTalks(int pepTalkId) => m_pepTalks.ElementAtOrDefault(pepTalkId)?.Points ?? 0;

    /// <summary>
    /// An unknown currency gives null, and null &gt;= price is false, so it cannot be afforded even
    /// at a price of 0.
    /// </summary>
    public bool CanAfford(int price, CurrencyType type) => Find(type)?.Points >= price;

    /// <summary>The totals gained and spent over the account's life.</summary>
    public bool GetOveralls(CurrencyType type, out long gained, out long spent)
    {
        var currency = Find(type);
        (gained, spent) = (currency?.OverallGained ?? 0, currency?.OverallSpent ?? 0);
        // True says only that the currency exists; one without keys for its totals also gives
        // true.
        return currency is not null;
    }

    /// <summary>Takes the amounts that the record holds, and keeps the others.</summary>
    public void LoadFromData(JsonObject? data, bool updateFrame = false)
    {
        Balances.ForEach(balance => balance.LoadFromData(data));
        AnnounceChange(updateFrame);
    }

    /// <returns>A wallet that holds the change in every balance.</returns>
    public ZTWallet LoadFromDataWithDelta(JsonObject? data, bool updateFrame = false)
    {
        // Has to be taken before the load, which overwrites the balances in place.
        var before = Clone();
        LoadFromData(data, updateFrame);
        var delta = new ZTWallet();
        // Copies the new points and then takes off the old ones: a balance that goes from 500 to
        // 420 gives -80. The lifetime totals in the result stay 0.
        delta.Combine(this, (mine, now) => mine.Points = now.Points);
        delta.SubtractDelta(before);
        return delta;
    }

    /// <param name="reward">The amounts to add.</param>
    /// <param name="analytics">What the reward was for; with none, analytics is not told.</param>
    /// <param name="updateFrame">Whether the top frame shows the new balances at once.</param>
    public void MergeWithRewardWallet(ZTWallet reward, string? analytics = null, bool updateFrame = false)
    {
        Combine(reward, (mine, gift) =>
        {
            mine.Points += gift.Points;
            // The gift counts towards the lifetime total as well: 100 points with 1000 gained
            // become 150 and 1050 after a gift of 50. A later load replaces both with the server's
            // figures where the record has them.
            mine.OverallGained += gift.Points;
        });
        if (IsUsersWallet && !string.IsNullOrEmpty(analytics))
        {
            AppManager.TrackingManager.LogCurrenciesGained(analytics, reward);
        }

        AnnounceChange(updateFrame);
    }

    /// <summary>
    /// Leaves the lifetime totals alone, and does not stop at zero, since a difference may be
    /// negative.
    /// </summary>
    public void SubtractDelta(ZTWallet deltaWallet) =>
        Combine(deltaWallet, (mine, delta) => mine.Points -= delta.Points);

    /// <summary>
    /// Turns a price into a change, say 30 into -30; the lifetime totals keep their sign.
    /// </summary>
    public void Invert() => Balances.ForEach(balance => balance.Points = -balance.Points);

    /// <summary>
    /// Copies values into this wallet's own balances, so the two wallets share nothing afterwards.
    /// </summary>
    public void CopyFrom(ZTWallet other) => Combine(other, (mine, theirs) =>
    {
        mine.Points = theirs.Points;
        mine.OverallGained = theirs.OverallGained;
        mine.OverallSpent = theirs.OverallSpent;
    });

    public ZTWallet Clone()
    {
        var copy = new ZTWallet();
        copy.CopyFrom(this);
        return copy;
    }

    public void DebugLoad()
    {
        Array.ForEach(m_currencies, currency => currency.Points = 99999);
        Array.ForEach(m_pepTalks, pepTalk => pepTalk.Points = 2);
    }

    /// <summary>
    /// Null for a number outside the array, which callers turn into 0 or false.
    /// </summary>
    private ZTCurrency? Find(CurrencyType type) => m_currencies.ElementAtOrDefault((int)type);

    /// <summary>
    /// Calls apply with this wallet's balance first and the other's second; the lambdas here write
    /// to the first alone.
    /// </summary>
    private void Combine(ZTWallet other, Action<ZTCurrency, ZTCurrency> apply)
    {
        foreach (var (mine, theirs) in Balances.Zip(other.Balances))
        {
            apply(mine, theirs);
        }
    }

    private void AnnounceChange(bool updateFrame)
    {
        if (!IsUsersWallet)
        {
            return;
        }

        if (updateFrame)
        {
            AppManager.HUD.TopFramePopulator.Refresh();
        }

        // Runs whether or not the frame was refreshed, so a caller that delays the display still
        // has its balances recorded.
        AppManager.AchievementManager.RecordWallet();
    }

    private sealed class ZTCurrency(string key, string? overallGainedKey = null, string? overallSpentKey = null)
    {
        public int Points { get; set; }
        public long OverallGained { get; set; }
        public long OverallSpent { get; set; }

        public void LoadFromData(JsonObject? data)
        {
            // The current value is the fallback, which is how a partial record leaves other
            // balances as they were.
            Points = data.GetInt(key, Points);
            // The totals are read as a pair, so a currency needs both keys or neither.
            if (overallGainedKey is not null && overallSpentKey is not null)
            {
                OverallGained = data.GetLong(overallGainedKey, OverallGained);
                OverallSpent = data.GetLong(overallSpentKey, OverallSpent);
            }
        }
    }
}
