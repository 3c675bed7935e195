/*
 * Keeps the tab's header in step with the tournament, in two ways. PopulateTab redraws all of it
 * from the manager's state, with waiting results taking precedence over a running tournament.
 * RefreshCountdown is called from there and from OnUpdate while the countdown runs; it updates the
 * time, refreshes the challenger slots when they are marked, and switches the tab over when time
 * has run out. m_hasResult records which look was drawn last, so that OnUpdate can notice a
 * claimed result.
 */
namespace Gridvale.Competitions;

// The header on the hub's tab: the tournament's name and its countdown, or its results, or none; and the slots'
// looks, which the countdown keeps up to date.
public sealed partial class UiStadiumManager
{
    /// <summary>Fills the header: a running tournament, none, or results waiting to be claimed.</summary>
    private void PopulateTab()
    {
        ChooseSkin();
        var manager = AppManager.MultiplayerManager;
        m_multiplayerManager = manager;
        bool indicators;
        if (manager.ResultReady)
        {
            TabPopulator.TitleVisible = true;
            // A running tournament lends its name even while older results wait. Without one the
            // name comes from the first pending result, so ResultReady must mean that the list
            // isn't empty.
            TabPopulator.TitleKey = manager.TournamentAvailable
                ? manager.LeaderboardName
                : manager.PendingResults[0].Tournament.LeaderboardName;
            indicators = manager.TournamentAvailable;
            if (indicators)
            {
                // The countdown is stopped in this branch, so this single call is what refreshes
                // marked slots; the timer text it may write is replaced below.
                RefreshCountdown();
            }

            TabPopulator.ExtraVisible = false;
            TabPopulator.TimerVisible = true;
            TabPopulator.TimerText = Texts.Get("Tournament_ResultsAvailable").ToUpperInvariant();
            m_tournamentCountdown.Running = false;
            TabPopulator.ShowNotifyFlag(true, alert: true);
            m_hasResult = true;
        }
        else if (manager.TournamentAvailable)
        {
            TabPopulator.TitleVisible = true;
            TabPopulator.TitleKey = manager.LeaderboardName;
            TabPopulator.ExtraVisible = false;
            TabPopulator.TimerVisible = true;
            // Flags the tab only while the user has yet to join the running tournament.
            TabPopulator.ShowNotifyFlag(!manager.IsInTournament);
            m_tournamentCountdown.Restart();
            RefreshCountdown();
            m_hasResult = false;
            indicators = true;
        }
        else
        {
            TabPopulator.TitleVisible = false;
            TabPopulator.ExtraVisible = true;
            TabPopulator.ExtraKey = "Tournament_NoTournament_Tab";
            TabPopulator.TimerVisible = false;
            TabPopulator.ShowNotifyFlag(false);
            m_tournamentCountdown.Running = false;
            m_hasResult = false;
            indicators = false;
        }

        NormalRivalIndicatorParent.SetVisible(indicators);
        SelectedRivalIndicatorParent.SetVisible(indicators);
    }

    private void RefreshCountdown()
    {
        if (m_multiplayerManager is not { } manager)
        {
            return;
        }

        int time = manager.GetTimeRemaining();
        // Zero still counts as running; the tournament is over from -1 down.
        if (time < 0)
        {
            LoadState.FoundNoTournament = true;
            m_tournamentCountdown.Running = false;
            ShowNoTournament();
            Populate(refreshDailyLimitGames: false);
            // Set after ShowNoTournament, whose PopulateTab draws from the manager's state and may
            // have chosen another look.
            TabPopulator.TitleVisible = false;
            TabPopulator.ExtraVisible = true;
            TabPopulator.TimerVisible = false;
            TabPopulator.ShowNotifyFlag(false);
            return;
        }

        if (m_tournamentCountdown.Moves(time))
        {
            TabPopulator.TimerText = Texts.Get("Common_Timer_EndsIn", ZTUtilities.GetFormattedTimeRemaining(time));
        }

        // Refresh stands before TipsMayShow in the test, so marked slots are refreshed even when
        // no tip may show. The tip needs both a false result from Refresh and a free screen.
        if (Slots.NeedRefresh && !Slots.Refresh(manager) && TipsMayShow)
        {
            TournamentSlotsContextualNufObj.Show();
        }
    }
}
