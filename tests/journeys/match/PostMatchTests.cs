/*
 * Checks which retry buttons the post-match screen shows when the state of the video changes after
 * a heavy defeat. Each case enters a knockout or campaign match, sets the retry count, loses 0 to
 * 21 and then feeds in the button states.
 */
using static Gridvale.Services.IVIButton.ButtonState;

namespace Gridvale.Journeys;

public sealed class PostMatchTests : IDisposable
{
    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    /// <summary>A video that turns up after the screen was filled offers a retry only where one may be had.</summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    public void ALateVideoOffersARetryOnlyAfterALostKnockoutRound(bool knockout, int retriesUsed, bool offered) =>
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.EnterKnockout(1));
            if (knockout)
            {
                player.EnterKnockoutMatch();
            }
            else
            {
                player.EnterCampaignMatch();
            }

            // Set before the match is finished, so the count is in place when the result screen is
            // filled.
            AppManager.DailyBracketManager.RetryCount = retriesUsed;
            player.FinishMatch(0, 21);
            var result = player.Find<UiPostMatchManager>();
            foreach (var state in new[] { Loading, NoVideo, Offline, Available })
            {
                result.OnIVIButtonStateChanged(state);
                Assert.Equal(offered, result.RetryPremiumButton.ActiveSelf);
                // For a knockout match this holds whatever the video button does; it binds
                // campaign matches alone.
                Assert.False(!knockout && result.RetryVideoButton.ActiveSelf);
            }
        });
}
