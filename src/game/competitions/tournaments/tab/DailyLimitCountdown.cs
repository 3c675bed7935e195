namespace Gridvale.Competitions;

/// <summary>The daily limit on the tab: the games left today and the countdown to the next day's.</summary>
internal sealed class DailyLimitCountdown(UiStadiumManager view)
{
    private const string c_timerTextFormat = "<img=timer/> {0}";
    private const float c_retryDelay = 10;

    private readonly Countdown m_countdown = new();
    private float m_nextRefreshTime;

    /// <summary>Whether a limit applies, so that its countdown runs.</summary>
    public bool Running => m_countdown.Running;

    /// <summary>
    /// Shows the games left today and when more come, or hides the line when no limit applies. It shows in either
    /// skin: slots closed by the limit should say when they open again.
    /// </summary>
    public void Show(MultiplayerManager? manager)
    {
        if (manager is not { DailyGamesLeft: >= 0 and var left })
        {
            view.SpecialTournamentDailyLimitInfos.Hide();
            m_countdown.Running = false;
            return;
        }

        view.SpecialTournamentDailyLimitInfos.Show();
        m_countdown.Restart();
        view.DailyGamesToGoText.SetVisible(left > 0);
        view.DailyLimitCompleted.SetVisible(left == 0);
        view.DailyGamesToGoText.Text = Texts.Get("Tournament_Info_XToGo", left);
    }

    /// <summary>Moves the countdown on.</summary>
    /// <returns>Whether the day is over and the tab should ask for the new one; should the server still name a past
    /// day, only now and then.</returns>
    public bool Tick(MultiplayerManager manager)
    {
        int time = manager.GetDailyLimitTimeToReset();
        if (time < -1)
        {
            if (Time.Real < m_nextRefreshTime)
            {
                return false;
            }

            m_nextRefreshTime = Time.Real + c_retryDelay;
            return true;
        }

        if (m_countdown.Moves(time))
        {
            view.DailyLimitResetTimer.Text = Texts.Format(
                c_timerTextFormat, ZTUtilities.GetFormattedTimeRemaining(Math.Max(0, time)));
        }

        return false;
    }
}
