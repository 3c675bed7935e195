/*
 * Follows analytics events from Analytics.Event to the back ends, and through the processor that
 * turns some of them into attribution milestones. The test class implements both the engine and
 * the cloud service, installs itself as each in the constructor, and records what arrives in
 * m_summaries and m_recorded. The storage instance is disposed before and after each test so that
 * tests do not share it.
 */
namespace Gridvale.Game.Tests;

public sealed class AnalyticsTests : GameFixture, IEngineAnalyticsService, ICloudAnalyticsManager
{
    private readonly List<(string Name, string[] Keys)> m_summaries = [];
    private readonly Dictionary<string, object> m_recorded = [];
    private IEngineAnalyticsService.Result m_result;

    public AnalyticsTests()
    {
        KeyValueStorage.Instance.Dispose();
        EngineAnalyticsProvider.Service = this;
        CloudAnalyticsProvider.CreateManager = _ => this;
    }

    public override void Dispose()
    {
        EngineAnalyticsProvider.Service = null;
        CloudAnalyticsProvider.CreateManager = null;
        KeyValueStorage.Instance.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EachBackEndGetsItsOwnFormOfAnEventEvenBehindOneThatFails()
    {
        // It goes in at the front, so its exception is thrown before the other providers have had
        // their turn; they must still receive the event.
        Analytics.Instance.Providers.Insert(0, new FailingProvider());

        // The two long texts sit on either side of the length limit. 255 characters stay whole
        // under "Fits", while 256 are split into "Long0" and "Long1", the latter holding the one
        // "x" left over.
        Analytics.Event("CTA Event")
            .AddString("CountType", "Conversion")
            .AddInt("Amount", 3)
            .Add("IsRetry", true)
            .AddString("Fits", new string('x', 255))
            .AddString("Long", new string('x', 256))
            .Send();

        // The engine service gets the count type joined to the event name and only the number as a
        // parameter. The cloud service gets all the values, with the bool as the text "True" and
        // the integer as the double 3.0.
        Assert.Equal("CTA Event Conversion", m_summaries.Single().Name);
        Assert.Equal(["Amount"], m_summaries.Single().Keys);
        Assert.Equal(["CountType", "IsRetry", "Fits", "Long0", "Long1", "Amount"], m_recorded.Keys);
        Assert.Equal(["True", "x", 3.0], [m_recorded["IsRetry"], m_recorded["Long1"], m_recorded["Amount"]]);
        Assert.Contains("out of order", Errors.Single());
        Errors.Clear();
    }

    /// <summary>
    /// In the 10 seconds stepped, a service that is not initialised sees the first attempt and five
    /// more, while a disabled one is not asked again.
    /// </summary>
    [Theory]
    [InlineData(IEngineAnalyticsService.Result.NotInitialised, 6)]
    [InlineData(IEngineAnalyticsService.Result.Disabled, 1)]
    public void OnlyAServiceThatIsNotUpYetIsTriedAgain(IEngineAnalyticsService.Result result, int attempts)
    {
        m_result = result;
        Analytics.Event("Login").Send();
        Step(10 * 30);

        Assert.Equal(attempts, m_summaries.Count);
    }

    /// <summary>
    /// Values and expectations pair up word by word: "-" means that nothing is forced out, "*" that
    /// some milestone is, and any other word is its exact name. For "5 5 6 8" the first 5 gives
    /// firstMatchResults, the repeat and the 6 give nothing, and the 8 gives setTeamName. The last
    /// row shows that a completed IVI is reported each time.
    /// </summary>
    [Theory]
    [InlineData("funnel.nuf", "Progression", "5 5 6 8", "firstMatchResults - - setTeamName")]
    [InlineData("LTE End", "LTEID", "7 7 8", "collectRewards1 - collectRewards2")]
    [InlineData("LTE End", "LTEID", "1 2 3 4 5 6", "* * * * collectRewards5 -")]
    [InlineData("Completed IVI", "IviType", "a a", "completed_ivi completed_ivi")]
    public void AttributionHearsOfEachMilestoneOnce(string name, string key, string values, string expected)
    {
        foreach (var (value, milestone) in values.Split(' ').Zip(expected.Split(' ')))
        {
            var incoming = new AnalyticEvent(name).Add(key, value);
            // A new processor handles each value, so a repeat can be recognised only through state
            // kept outside the instance.
            var sent = new ZTAttributionEventProcessor().ProcessAppEvent(incoming, out var forced);
            Assert.Equal(milestone == "*" ? sent.Name : milestone, forced ? sent.Name : "-");
        }
    }

    IEngineAnalyticsService.Result IEngineAnalyticsService.CustomEvent(
        string name, IReadOnlyDictionary<string, IConvertible> parameters)
    {
        m_summaries.Add((name, [.. parameters.Keys]));
        return m_result;
    }

    void ICloudAnalyticsManager.RecordEvent(
        string name, IReadOnlyDictionary<string, string> attributes, IReadOnlyDictionary<string, double> metrics)
    {
        // Attributes are stored before metrics, so "Amount" comes last in the expected keys
        // although the event added it second.
        attributes.ToList().ForEach(pair => m_recorded[pair.Key] = pair.Value);
        metrics.ToList().ForEach(pair => m_recorded[pair.Key] = pair.Value);
    }

    void ICloudAnalyticsManager.ResumeSession()
    {
    }

    void ICloudAnalyticsManager.PauseSession()
    {
    }

    private sealed class FailingProvider : AnalyticsProvider
    {
        public override void Send(AnalyticEvent analyticEvent) => throw new InvalidOperationException("out of order");
    }
}
