/*
 * Defines the calls to action and turns them into events with counts. A CTAContext describes one
 * of them; CTAButtonEventTracker calls its LogImpression when the button is enabled and its
 * LogConversion on a click. Both read the session's figures from Tracking, record the new
 * occurrence, and then send one event that also carries the counts kept in Storage. The enums
 * reach analytics as text, and impressions also have a short key that names their stored counters.
 */
namespace Gridvale.Services;

/// <summary>The vocabulary of calls to action: buttons and popups that invite the player to do something.</summary>
public static class TrackingCTA
{
    public const string EventName = "CTA Event";

    public enum CTACategory
    {
        IVI = 0,
        VisitCurrencyStore = 1,
        VisitContentStore = 2,
        Social = 4,
        RateGame = 6,
        EnableNotifications = 7,
        Brand = 8,
        CurrencyConsumption = 9,
        FeatureConsumption = 10,
        Other = 11,
        Ads = 12,
    }

    /// <summary>
    /// Numbers follow the order of the members up to FreeGift, which is 15, and None is fixed at
    /// 17. A member inserted in the middle renumbers those after it, except None.
    /// </summary>
    public enum CTASubcategory
    {
        Retry,
        BonusRewards,
        UIFrame,
        Contextual,
        Share,
        ReplayKit,
        Standard,
        Bonus,
        FirstTimeOffer,
        Discount,
        FlashSale,
        PreRateGame,
        RateGame,
        Campus,
        TeamIdentity,
        FreeGift,
        None = 17,
    }

    /// <summary>
    /// Members serve as keys of the session's dictionaries, while the lasting counters go by the
    /// short keys in Describe, not by these numbers.
    /// </summary>
    public enum CTAImpression
    {
        MatchLoseIVI = 0,
        MatchWinIVI = 1,
        ThumbsUp = 7,
        RateGame = 8,
        EnableNotifications = 9,
        OpenFirstFreeGift = 10,
        OpenSecondFreeGift = 11,
        FreeGiftIVI = 12,
        FreeGiftAccessFromStore = 13,
    }

    /// <summary>
    /// The member's own name is sent, so renaming one changes what analytics receives.
    /// </summary>
    public enum CTAFlowPlacement
    {
        PostGame,
        PreGame,
        InGame,
    }

    /// <summary>
    /// Only names of several words need an arm; the others are sent as they are spelt in the enum.
    /// A new member without an arm goes out without spaces, and a number that is not a member gives
    /// empty text.
    /// </summary>
    public static string ToAnalyticsString(this CTACategory category) => category switch
    {
        CTACategory.VisitCurrencyStore => "Visit Currency Store",
        CTACategory.VisitContentStore => "Visit Content Store",
        CTACategory.RateGame => "Rate Game",
        CTACategory.EnableNotifications => "Enable Notifications",
        CTACategory.CurrencyConsumption => "Currency Consumption",
        CTACategory.FeatureConsumption => "Feature Consumption",
        _ => Enum.GetName(category) ?? "",
    };

    public static string ToAnalyticsString(this CTASubcategory subcategory) => subcategory switch
    {
        CTASubcategory.BonusRewards => "Bonus Rewards",
        CTASubcategory.UIFrame => "UI Frame",
        CTASubcategory.FirstTimeOffer => "First Time Offer",
        CTASubcategory.FlashSale => "Flash Sale",
        CTASubcategory.PreRateGame => "Pre Rate Game",
        CTASubcategory.RateGame => "Rate Game",
        CTASubcategory.TeamIdentity => "Team Identity",
        CTASubcategory.FreeGift => "Free Gift",
        _ => Enum.GetName(subcategory) ?? "None",
    };

    public static string ToAnalyticsString(this CTAImpression impression) => Describe(impression).Text;

    public static string ToStorageKey(this CTAImpression impression) => Describe(impression).StorageKey;

    internal static string ImpressionsKey(CTAImpression impression) =>
        string.Format(TrackingStorage.CTAImpressionKey, impression.ToStorageKey());

    internal static string ConversionsKey(CTAImpression impression) =>
        string.Format(TrackingStorage.CTAConversionKey, impression.ToStorageKey());

    /// <summary>
    /// Keeps the text for analytics and the storage key side by side, so that MatchLoseIVI gives
    /// "Match Lose IVI" and "mlivi". The key is part of the name under which counts persist:
    /// changing it leaves the old count behind and starts again from nothing.
    /// </summary>
    private static (string Text, string StorageKey) Describe(CTAImpression impression) => impression switch
    {
        CTAImpression.MatchLoseIVI => ("Match Lose IVI", "mlivi"),
        CTAImpression.MatchWinIVI => ("Match Win IVI", "mwivi"),
        CTAImpression.ThumbsUp => ("Thumbs Up", "tu"),
        CTAImpression.RateGame => ("Rate Game", "rg"),
        CTAImpression.EnableNotifications => ("Enable Notifications", "en"),
        CTAImpression.OpenFirstFreeGift => ("Open First Free Gift", "ofg1"),
        CTAImpression.OpenSecondFreeGift => ("Open Second Free Gift", "ofg2"),
        CTAImpression.FreeGiftIVI => ("Free Gift IVI", ""),
        CTAImpression.FreeGiftAccessFromStore => ("Free Gift Access From Store", "fgafs"),
        _ => ("", ""),
    };

    /// <summary>One call to action, which reports each time that it is shown and each time that it is used.</summary>
    public sealed record CTAContext(
        CTAImpression Impression,
        CTACategory Category,
        CTASubcategory Subcategory,
        CTAFlowPlacement FlowPlacement,
        int ImpressionVersion = 1)
    {
        /// <summary>
        /// The first arm ignores the match, so a pre-game placement always gives "n/a". After that
        /// a daily bracket wins over a friendly, and no match at all falls through to
        /// "Leaderboard", since the property patterns do not match null.
        /// </summary>
        private string RecentGameMode => AppManager.CurrentMatchMeta switch
        {
            _ when FlowPlacement == CTAFlowPlacement.PreGame => "n/a",
            { IsDailyBracketOpponent: true } => "Bracket",
            { IsFriendlyOpponent: true } => "Friendly",
            _ => "Leaderboard",
        };

        /// <summary>
        /// The old figures must be read before the new impression is recorded, because recording
        /// overwrites the time of the last one and the gap would come out as 0. A first impression
        /// sends count 1 and 0 seconds; a second one 30.5 seconds later reads 1 and 30, and sends 2
        /// and 30.
        /// </summary>
        public void LogImpression()
        {
            var (count, secondsSinceLast) = AppManager.TrackingManager.GetSessionCTAImpressionValues(Impression);
            AppManager.TrackingManager.SessionTrackCTAImpression(Impression);
            Send("Impression", count + 1, secondsSinceLast);
        }

        /// <summary>
        /// A conversion adds no impression, so the count goes out as read. Pressed 5 seconds after
        /// the second impression, it sends 2 and 5.
        /// </summary>
        public void LogConversion()
        {
            var (count, secondsSinceLast) = AppManager.TrackingManager.GetSessionCTAImpressionValues(Impression);
            AppManager.TrackingManager.SessionTrackCTAConversion(Impression);
            Send("Conversion", count, secondsSinceLast);
        }

        /// <summary>
        /// Callers record the occurrence first, so the two stored counts already include it. Those
        /// outlive the session, while impressionsThisSession starts again whenever StartSession
        /// replaces the session's parameters.
        /// </summary>
        private void Send(string countType, int impressionsThisSession, int secondsSinceLast)
        {
            var tracking = AppManager.TrackingManager;
            Analytics.Event(EventName)
                .AddString("CountType", countType)
                .AddString("ImpressionName", Impression.ToAnalyticsString())
                .AddString("CTA_Category", Category.ToAnalyticsString())
                .AddString("CTA_SubCategory", Subcategory.ToAnalyticsString())
                .AddAsText("ImpressionVersion", ImpressionVersion)
                .AddAsText("ImpressionsThisSession", impressionsThisSession)
                .AddAsText("FlowPlacement", FlowPlacement)
                .AddInt("SecondsIntoSession", (int)tracking.Session.PlayTime)
                .AddOptional("RecentScreen", AppManager.TransitionManager.PreviousScreen)
                .AddInt("SecondsSincePriorImpression", secondsSinceLast)
                .AddString("RecentGameMode", RecentGameMode)
                .AddAsText("ov:ImpressionCount", tracking.Storage.GetInt(ImpressionsKey(Impression)))
                .AddAsText("ov:ConversionCount", tracking.Storage.GetInt(ConversionsKey(Impression)))
                .AppendCommonSegmentationParameters()
                .Send();
        }
    }
}
