/*
 * Draws the user's place in the tournament once a load has the data. ShowTournamentState picks the
 * joined or the not-yet-joined view, then fills the top rows, the header and the prize icons;
 * ShowNoTournament is its counterpart. After a winning match PlayRankUp puts the old rank and tier
 * flag back on show, and BumpRank later moves them to the new ones. m_shownRank carries the
 * displayed rank between those steps, so it can differ from the manager's current rank.
 */
namespace Gridvale.Competitions;

// The user's standing in the tournament: division, tier and rank, the top of the table and the top prize.
public sealed partial class UiStadiumManager
{
    /// <summary>
    /// Used both to play the state and to recognise that it is already playing, so it must match
    /// the name in the animator.
    /// </summary>
    private const string c_rankUpState = "PlayHub_TournamentActive_RankUp";

    private void ShowTournamentState()
    {
        var manager = Manager;
        int tier = manager.CurrentTier;
        int division = manager.CurrentDivisionForUi;
        if (tier > 0 && manager.IsInTournament)
        {
            // The tier is looked up with CurrentDivision, while names and icons use
            // CurrentDivisionForUi; the two aren't interchangeable here.
            var range = manager.CurrentTournament?.GetTierForRank(manager.CurrentDivision, manager.CurrentRank);
            CurrentTierText.Text = Texts.Format("{0}", tier);
            m_shownRank = manager.CurrentRank;
            UserRankingPointsTotal.Text = Texts.Format("{0:N0}", manager.UserScore.Score);
            TournamentKit.ShowRankRange(range, CurrentTierMinRankText, CurrentTierMaxRankText);
            TournamentKit.ShowDivision(PrizeTierDivisionIcons, division);
            ShowTierFlag(tier);
            // Has to come after the current tier's flag is shown and before the rank label is
            // written, because it may replace both the flag and m_shownRank with the earlier ones.
            PlayRankUp(manager);
            UserRankingText.Text = TournamentKit.Rank(m_shownRank);
            EnterTournamentParent.Hide();
            InProgressTournamentParent.Show();
        }
        else
        {
            TournamentKit.ShowDivision(EnterDivisionIcons, division);
            InProgressTournamentParent.Hide();
            EnterTournamentParent.Show();
        }

        DivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
        EnterDivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
        // Must precede PopulateTab, which stops the countdown again when a result is waiting.
        m_tournamentCountdown.Running = Slots.NeedRefresh = true;
        ShowTopRows(manager);
        NoTournamentState.Hide();
        ActiveTournamentState.Show();
        PopulateTab();
        ShowPrizeKinds(manager);
    }

    /// <summary>After a won match that lifted the user, the old rank shows until the animation bumps it.</summary>
    private void PlayRankUp(MultiplayerManager manager)
    {
        var match = AppManager.CurrentMatchMeta;
        // A lower number is a better rank: going from 12 to 8 counts, 8 to 12 doesn't, and a
        // previous rank of 0 is ruled out.
        bool rankedUp = match is { IsTournamentOpponent: true, UserWon: true }
            && manager.PreviousRank > 0 && manager.CurrentRank < manager.PreviousRank;
        Animator.SetFlag("RankUp", rankedUp);
        if (!rankedUp)
        {
            return;
        }

        m_shownRank = manager.PreviousRank;
        var before = manager.CurrentTournament?.GetTierForRank(manager.CurrentDivision, manager.PreviousRank);
        // When the old rank has no tier, the current tier's flag stays.
        ShowTierFlag(before?.ID ?? manager.CurrentTier);
        // An animator already in one of these states isn't restarted; it has the RankUp flag set
        // above to go by.
        if (Animator.CurrentState is not ("PlayHub_TournamentActive_In" or "PlayHub_SceneIn" or c_rankUpState))
        {
            Animator.Play(c_rankUpState);
        }

        // Uses the match up, so that the next load doesn't celebrate the same win again.
        match.Reset();
    }

    private void ShowTierFlag(int tier)
    {
        foreach (var (index, flag) in PrizeTierFlags.Index())
        {
            // Tiers count from 1 and flags from 0, so tier 2 lights flag 1. The fourth flag also
            // stands for higher tiers: with four flags, tier 6 lights flag 3, and with three flags
            // it lights none.
            flag.SetVisible(index == tier - 1 || (index == 3 && PrizeTierFlags.Count > 3 && tier > 3));
        }
    }

    private void ShowTopRows(MultiplayerManager manager)
    {
        bool any = false;
        for (int row = 0; row < LeaderboardNames.Count; row++)
        {
            // Rows past the end of the scores get null, and so does every row without a table; a
            // score with rank 0 or less is treated as empty too.
            var score = manager.HasLeaderboards ? manager.TopScores.ElementAtOrDefault(row) : null;
            bool filled = score is { Rank: > 0 };
            any |= filled;

            // An empty place takes no room, and a table with none says so.
            LeaderboardNames[row].Node.Parent!.SetVisible(filled);
            // The user's own row takes the name from the local profile and not the alias in the
            // table.
            LeaderboardNames[row].Text = filled ? (score!.IsUser ? AppManager.User.Name : score.Alias ?? "").ToUpperInvariant() : "";
            LeaderboardVipBadges[row].SetVisible(filled && score!.IsVIP);
            bool inAlliance = filled && !string.IsNullOrEmpty(score!.AllianceName);
            LeaderboardAllianceParents[row].SetVisible(inAlliance);
            // The name and logo of a row without an alliance keep their old content, out of sight
            // under the hidden parent.
            if (inAlliance)
            {
                LeaderboardAllianceNames[row].Text = score!.AllianceName!.ToUpperInvariant();
                LeaderboardAllianceIcons[row].PopulateForLeaderboardScore(score);
            }
        }

        TopThreeEmpty.SetVisible(!any);
    }

    private void ShowPrizeKinds(MultiplayerManager manager)
    {
        // Rank 1 of the current division stands for the top prize. If no reward is found, the
        // icons stay as they were.
        if (manager.CurrentTournament?.GetTierForRank(manager.CurrentDivision, 1)?.Reward is not { } prize)
        {
            return;
        }

        AthletesIcon.SetVisible(prize.AthleteAmount > 0);
        GoldIcon.SetVisible(prize.PremiumCurrency > 0);
        RecruitPointsIcon.SetVisible(prize.RecruitPoints > 0);
        PremiumScoutTokenIcon.SetVisible(prize.PremiumScoutTickets > 0);
        NewTalentTokenIcon.SetVisible(prize.NewTalentTokens > 0);
    }

    private void ShowNoTournament()
    {
        TournamentKit.ShowDivision(NoTournamentDivisionIcons, Manager.CurrentDivisionForUi);
        NoTournamentState.Show();
        ActiveTournamentState.Hide();
        PopulateTab();
    }
}
