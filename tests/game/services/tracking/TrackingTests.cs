/*
 * Tests what the tracking manager reports about sessions, wallet changes, funnels and calls to
 * action. A Recorder takes the place of the analytics providers and keeps the events sent, which
 * tests compare by name or by chosen parameters joined into text. It is installed before
 * Tracking.Initialise, so the first "Session Start" is recorded as well. Time passes only through
 * Step, at 30 frames a second.
 */
using static Gridvale.Services.TrackingCTA;

namespace Gridvale.Game.Tests;

public sealed class TrackingTests : ServicesFixture
{
    private readonly Recorder m_recorder = new();

    public TrackingTests()
    {
        Analytics.Instance.Providers = [m_recorder];
        Tracking.Initialise();
    }

    private static Tracking Tracking => AppManager.TrackingManager;

    /// <summary>
    /// Starting tracking again and looking away for a second must both leave the session open,
    /// while 61 seconds away ends it. The total play time of 13 shows that the long absence is not
    /// counted.
    /// </summary>
    [Fact]
    public void ASessionOutlastsSynchronisationsAndGlancesAwayButNotAnAbsence()
    {
        Step((12 * 30) + 15);
        Tracking.Initialise();
        Host.SetFocused(false);
        Step(30);
        Host.SetFocused(true);
        Assert.Equal(["Session Start"], m_recorder.Names);

        Host.SetFocused(false);
        Step(61 * 30);
        // The pause and its end arrive between losing and regaining focus, and together they must
        // give one end and one new start.
        Host.SetPaused(true);
        Host.SetPaused(false);
        Host.SetFocused(true);

        Assert.Equal(["Session Start", "Session End", "Session Start"], m_recorder.Names);
        Assert.Equal(13, Tracking.Storage.GetInt(TrackingStorage.TotalPlayTimeKey));
        Assert.Equal(2, Tracking.Storage.GetInt(TrackingStorage.NumSessionsKey));
    }

    [Fact]
    public void AWalletChangeIsSplitIntoGainsAndPositiveSpends()
    {
        // Both calls receive this same change and each reports only its own side: the premium 10
        // as a gain, and the -50 and -1 as spends with the sign removed.
        var change = ZTWallet.FromData(new() { ["pc"] = 10L, ["sc"] = -50L, ["gt1"] = -1L });
        Tracking.LogCurrenciesSpent("Test", change);
        Tracking.LogCurrenciesGained("Test", change);

        Assert.Equal(["Soft 50", "PremiumScout 1"], m_recorder.Values("Currency Spent", "CurrencyType", "Amount"));
        Assert.Equal(["Premium 10"], m_recorder.Values("Currency Gained", "CurrencyType", "Amount"));
    }

    [Fact]
    public void AFunnelReportsOnlyStepsBeyondTheFurthestOne()
    {
        // The first 0 is reported and its repeat is not. Step 3 is reported although 1 and 2 were
        // skipped, and 2 is then dropped for lying behind 3.
        foreach (var step in new[] { 0, 0, 3, 2 })
        {
            Tracking.LogAllianceJoinFunnelEvent((AllianceJoinFunnelStep)step);
        }

        Assert.Equal(["0", "3"], m_recorder.Values("funnel.AllianceJoin", "Progression"));
    }

    [Fact]
    public void CallsToActionCountImpressionsAndTheTimeBetweenThem()
    {
        var offer = new CTAContext(
            CTAImpression.MatchWinIVI, CTACategory.IVI, CTASubcategory.Bonus, CTAFlowPlacement.PostGame);
        offer.LogImpression();
        // 111 frames are 3.7 seconds, which the event gives as 3, so the fraction is dropped.
        Step((3 * 30) + 21);
        offer.LogImpression();
        offer.LogConversion();

        // The first impression has none before it and reports 0 seconds. The conversion leaves the
        // impression count at 2 and raises only its own count.
        Assert.Equal(
            ["Impression 1 0 0", "Impression 2 3 0", "Conversion 2 0 1"],
            m_recorder.Values(
                EventName, "CountType", "ImpressionsThisSession", "SecondsSincePriorImpression", "ov:ConversionCount"));
    }

    private sealed class Recorder : AnalyticsProvider
    {
        private readonly List<AnalyticEvent> m_events = [];

        public IEnumerable<string> Names => m_events.Select(sent => sent.Name);

        public IEnumerable<string> Values(string name, params string[] keys) =>
            m_events.Where(sent => sent.Name == name).Select(sent => string.Join(' ', keys.Select(sent.GetText)));

        public override void Send(AnalyticEvent analyticEvent) => m_events.Add(analyticEvent);
    }
}
