namespace Gridvale.Harness;

public sealed partial class Player
{
    private const float c_longestTutorialWait = 40;

    // What the player calls the team when the tutorial asks.
    private const string c_teamName = "OWLS";

    // The tight end that a new account brings, one level and one star short of a legend.
    private const int c_pupil = 60;

    /// <summary>
    /// What the tutorial leaves on an account, each with the first step that finds it done: the first match won, the
    /// team named, the free training upgrade bought, the tight end trained a level, the second match won, the tight end
    /// made a legend, and the premium scout ticket spent on the first search.
    /// </summary>
    private static readonly (NUFSteps From, Action<Server.StagedPlayer> Done)[] s_tutorialLeaves =
    [
        (NUFSteps.CampaignIntroMatchPlayed, account => account.SetCampaignProgress(1)),
        (NUFSteps.PurchaseTrainingUpgrade, account => account.Named(c_teamName)),
        (NUFSteps.ManageAthletes, account => account.SetCampus(training: 1, stadium: 0)),
        (NUFSteps.SecondMatch_InMatch, account => account.GrantAthlete(c_pupil, level: 10, copies: 2)),
        (NUFSteps.MakeLegend, account => account.SetCampaignProgress(2)),
        (NUFSteps.AfterLegend, account => account.GrantAthlete(c_pupil, legend: true, copies: 2)),
        (NUFSteps.LocalSearch, account => account.SetBalance(account.Balance with { Gt1 = 0 })),
    ];

    // Where there is only one way on, the game needs no finger.
    private static readonly string[] s_onlyWaysOn =
        ["Conversation", "TutorialTap", "Next", "Continue", "OK", "Tap", "Prestige_Continue"];

    /// <summary>What a finger on the display points at, if a click would reach it.</summary>
    public Node? PointedAt => Scenes.Find<TutorialFinger>()?.Target is { } target && CanClick(target) ? target : null;

    /// <summary>Launches with an account that is in the tutorial, by default a new one, and leaves the title.</summary>
    public void StartTutorial(Action<Server.StagedPlayer>? setUp = null)
    {
        Server.Stage.OnNewPlayer(account => setUp?.Invoke(account));
        StartAtTitle();
        Click("Continue");
        WaitFor(() => Navigation.CurrentScreenName != "Title" && Navigation.IsIdle);
    }

    /// <summary>
    /// Launches with a new account put where playing the tutorial up to the step would have left it, and leaves the
    /// title.
    /// </summary>
    public void StartTutorialAt(NUFSteps step) => StartTutorial(account =>
    {
        foreach (var (_, done) in s_tutorialLeaves.Where(doing => doing.From <= step))
        {
            done(account);
        }

        account.SetTutorialStep((int)step);
    });

    /// <summary>
    /// Does only what the game asks for, until the condition holds. The free play of the second match is auto-played.
    /// </summary>
    /// <param name="beforeEach">Runs whenever the game is waiting for the player.</param>
    public void FollowTutorial(Func<bool> until, Action? beforeEach = null)
    {
        for (int moves = 0; moves < 300; moves++)
        {
            WaitFor(() => until() || NextMove() is not null, c_longestTutorialWait, "the next instruction");
            if (until())
            {
                return;
            }

            beforeEach?.Invoke();
            NextMove()?.Invoke();
        }

        throw Failure("The tutorial goes round in circles.");
    }

    private Action? NextMove()
    {
        if (!Navigation.IsIdle || !PointerEvents.Enabled)
        {
            return null;
        }

        if (!CanClick("Conversation") && PointedAt is { } target)
        {
            return () => ClickAndWait(() => Click(target));
        }

        if (Array.Find(s_onlyWaysOn, CanClick) is { } control)
        {
            return () => ClickAndWait(() => Click(control));
        }

        if (Navigation.CurrentPopUpName == "NameChangePopup" && CanClick("TeamName"))
        {
            return NameTheTeam;
        }

        // A tip hands the match back to the computer once it is read, if the computer had it before.
        bool isFreePlay = !NufManagerMatch.IsInControl()
            && ((IsUsersTurn && CanClick("AutoPlay")) || (MatchFlowManager.Exists && Flow.AutoPlayRestOfMatch));
        return isFreePlay ? () => AutoPlayUntil(() => !Flow.AutoPlayRestOfMatch) : null;
    }

    // Long enough for what was clicked to have begun to leave.
    private void ClickAndWait(Action click)
    {
        click();
        Wait(0.4f);
    }

    private void NameTheTeam()
    {
        Click("TeamName");
        Type(c_teamName);
        Click("Confirm");
        WaitFor(() => !Navigation.IsPopupVisible);
    }
}
