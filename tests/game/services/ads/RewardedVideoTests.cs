/*
 * Checks how the game's ad manager offers, shows and pays out rewarded videos while a fake
 * mediation service raises the notices. The constructor installs the fake and sets the privacy
 * choices before it creates the advertising object, then runs a frame so that start-up reaches the
 * service. Tests raise notices and step frames, and ShowVideo's callback collects each outcome in
 * m_outcomes. Dispose removes the fake before the base class takes the rest down.
 */
using static Gridvale.Services.ZTAdManager;

namespace Gridvale.Game.Tests;

public sealed class RewardedVideoTests : ServicesFixture
{
    private readonly FakeMediationSdk m_sdk = new();
    private readonly List<bool> m_outcomes = [];

    public RewardedVideoTests()
    {
        MediationAdProvider.Sdk = m_sdk;
        // Both choices must be set before Create below, because the first test expects them in the
        // call list ahead of "start".
        Advertising.SetConsentedToPersonalisedAds(false);
        Advertising.SetDoNotSell(true);
        AdvertisingTemplate.Create();
        Step();
    }

    public override void Dispose()
    {
        MediationAdProvider.Sdk = null;
        base.Dispose();
    }

    [Fact]
    public void TheServiceKnowsThePlayersChoiceBeforeItStarts() =>
        Assert.Equal(["consent False", "do_not_sell true", "start", "paused False"], m_sdk.Calls);

    /// <summary>
    /// Script words run from left to right, and a number steps that many seconds at 30 frames each.
    /// "8 close 3 reward" therefore watches for 8 seconds, closes, and gets its reward 3 seconds
    /// later, which still pays; 11 seconds later is too late. Watching for 25 seconds pays with no
    /// reward notice, but not if the video fails.
    /// </summary>
    [Theory]
    [InlineData("5 reward close", true)]
    [InlineData("8 close 3 reward", true)]
    [InlineData("25 close", true)]
    [InlineData("8 close 11 reward", false)]
    [InlineData("25 fail", false)]
    public void TheRewardFollowsTheNoticeOrTheTimeWatched(string script, bool reward)
    {
        m_sdk.Offer();
        AppManager.AdManager.ShowVideo(VideoPlacement.DailyGift, m_outcomes.Add);
        foreach (var step in script.Split(' '))
        {
            Action act = step switch
            {
                "reward" => () => m_sdk.Reward("DAILYGIFT"),
                "close" => m_sdk.Close,
                "fail" => () => m_sdk.Fail(1),
                _ => () => Step(30 * int.Parse(step)),
            };
            act();
        }

        Step(2);
        // Comparing the whole list also proves that the callback ran just once, even where a late
        // reward follows the outcome.
        Assert.Equal([reward], m_outcomes);
        Assert.True(AppManager.AdManager.IsVideoReady(VideoPlacement.DailyGift));
    }

    [Fact]
    public void ASecondVideoIsRefusedWithoutDisturbingTheFirst()
    {
        m_sdk.Offer();
        AppManager.AdManager.ShowVideo(VideoPlacement.RetryMatch, m_outcomes.Add);
        // The refusal arrives while the first video is still open, which is why false comes before
        // true in the expected list.
        AppManager.AdManager.ShowVideo(VideoPlacement.DailyGift, m_outcomes.Add);
        m_sdk.Reward("freeRetry");
        m_sdk.Close();
        Step(2);

        Assert.Equal([false, true], m_outcomes);
    }

    [Fact]
    public void TheButtonGivesUpLoadingAndRecoversWhenAWithdrawnVideoIsReplaced()
    {
        m_sdk.Offer();
        AppManager.AdManager.CacheVideos();
        m_sdk.Withdraw();
        List<IVIButton.ButtonState> states = [];
        // The listener is attached in the callback given to Add, so the Loading state that comes
        // first is caught too. The 11 seconds that follow are long enough for the button to give
        // up.
        new Node("Watch").Add<IVIButton>(button => button.ButtonStateChanged += states.Add);
        Step(11 * 30);
        m_sdk.Offer();
        Step();

        Assert.Equal(
            [IVIButton.ButtonState.Loading, IVIButton.ButtonState.NoVideo, IVIButton.ButtonState.Available], states);
    }
}
