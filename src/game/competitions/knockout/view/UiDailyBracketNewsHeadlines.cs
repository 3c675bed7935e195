/*
 * On start this compares the bracket's state with the match just played and plays a loss story, a
 * win story or nothing. The seen flag in tracking storage is checked first and set as a report
 * begins. After a win, the routine plays the story, adds one to the tournaments won and then
 * enables the narrative component, whose own OnStart decides whether a chapter follows.
 */
namespace Gridvale.Competitions;

/// <summary>The campus paper's report on a bracket that has just been won or lost, told once.</summary>
public sealed class UiDailyBracketNewsHeadlines : Component
{
    private const int c_lossHeadlines = 8;
    private const int c_winHeadlines = 10;

    public UiTalkingHeadsManager TalkingHeads = null!;
    public UiDailyBracketNarrativeManager Narrative = null!;

    private static TrackingStorage Storage => AppManager.TrackingManager.Storage;

    protected override void OnStart()
    {
        var (bracket, match) = (AppManager.DailyBracketManager, AppManager.CurrentMatchMeta);
        if (!match.IsDailyBracketOpponent || Storage.GetInt(TrackingStorage.DailyBracketNewsHeadlineSeenKey) == 1)
        {
            return;
        }

        if (!bracket.CanContinue && !match.UserWon)
        {
            StartRoutine(Report("News_BracketLoss", c_lossHeadlines));
        }
        else if (bracket.CurrentRound == DailyBracketManager.NumRoundsInTournament && match.UserWon)
        {
            StartRoutine(ReportWin());
        }
    }

    // Never the same story twice running.
    private static int ChooseHeadline(int count)
    {
        // Wins and losses share this stored index, so a loss can follow a win's index of 9, which
        // none of the eight loss stories has.
        int last = Storage.GetInt(TrackingStorage.DailyBracketLastHeadlineChosenKey);
        int choice = Rng.Cosmetic.Range(0, count);
        // A repeat moves to the next story, or back by one at the end: with eight stories, 3
        // becomes 4 and 7 becomes 6.
        if (choice == last)
        {
            choice += last + 1 < count ? 1 : -1;
        }

        Storage.SetInt(TrackingStorage.DailyBracketLastHeadlineChosenKey, choice);
        return choice;
    }

    private IEnumerator Report(string keyPrefix, int count)
    {
        // Set before the wait, so a story that is cut short still counts as told.
        Storage.SetInt(TrackingStorage.DailyBracketNewsHeadlineSeenKey, 1);
        yield return TalkingHeads.Play($"{keyPrefix}{ChooseHeadline(count) + 1}");
    }

    private IEnumerator ReportWin()
    {
        yield return Report("News_BracketWin", c_winHeadlines);
        Storage.IncrementInt(TrackingStorage.NTournamentsWon);
        Narrative.Enabled = true;
    }
}
