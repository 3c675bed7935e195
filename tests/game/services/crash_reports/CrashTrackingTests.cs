/*
 * Checks that ad notices leave breadcrumbs and custom keys in the crash reporter. A fake reporter
 * keeps both in memory, and a fake mediation service raises the notices. The reporter has to be
 * installed by a field initialiser, because C# runs those before the base constructor; the ad
 * service can wait for the constructor body and the frame stepped after it.
 */
namespace Gridvale.Game.Tests;

public sealed class CrashTrackingTests : ServicesFixture
{
    // Set before the root object starts, which is when the reporter is checked.
    private readonly FakeReporter m_reporter = Install(new FakeReporter());
    private readonly FakeMediationSdk m_sdk = new();

    public CrashTrackingTests()
    {
        MediationAdProvider.Sdk = m_sdk;
        Step();
    }

    public override void Dispose()
    {
        MediationAdProvider.Sdk = null;
        CrashReporterInit.Reporter = null;
        base.Dispose();
    }

    /// <summary>
    /// If each start subscribed afresh, the notices would leave two or more lines apiece and the
    /// list of three would not match.
    /// </summary>
    [Fact]
    public void EachVideoEventLeavesOneBreadcrumbHoweverOftenTrackingStarts()
    {
        AppManager.TrackingManager.Initialise();
        AppManager.TrackingManager.Initialise();
        m_sdk.Offer();
        m_sdk.Fail(508);
        m_sdk.Close();

        Assert.Equal(
            ["MediationAdAvailableEvent", "MediationAdShowFailedEvent", "MediationAdClosedEvent"],
            m_reporter.Lines.Select(line => line.Split(':')[0]));
        // Keys keeps the last value set under each name, so the error code from the failure must
        // survive the close notice that follows it.
        Assert.Equal(("house", "508"), (m_reporter.Keys["AdNetwork"], m_reporter.Keys["ErrorCode"]));
    }

    private static FakeReporter Install(FakeReporter reporter)
    {
        CrashReporterInit.Reporter = reporter;
        return reporter;
    }

    private sealed class FakeReporter : ICrashReporter
    {
        public List<string> Lines { get; } = [];

        public Dictionary<string, string> Keys { get; } = [];

        public Task<string?> CheckDependenciesAsync() => Task.FromResult<string?>(null);

        public void Start()
        {
        }

        public void Log(string line) => Lines.Add(line);

        public void SetCustomKey(string key, string value) => Keys[key] = value;

        public void SetUserId(string userId)
        {
        }
    }
}
