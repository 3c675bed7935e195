/*
 * Works through the user's list of completed dreams from its end, removing each athlete as he is
 * shown. Populate fills in the texts and models, and the animator enters once the athlete is
 * dressed. OK starts the exit, whose end calls back for the next athlete or, when the list is
 * empty, leaves the screen. The sound runs in a routine of its own, across all the athletes.
 */
namespace Gridvale.Recruitment;

/// <summary>Celebrates, one after another, the athletes whose dreams came true in the last match.</summary>
public sealed class UiDreamCompletePopupManager : UiAthleteCelebration
{
    /// <summary>
    /// The seconds by which the loop starts before the fanfare ends, so that no gap is heard.
    /// </summary>
    private const float c_fanfareOverlap = 3;

    public Node DreamAthleteObject = null!;
    public LocaliseText DreamDecriptions = null!;
    public SmartText DreamCompletion = null!;

    /// <summary>
    /// True from the start of an entrance until the first OK, so each athlete can be dismissed only
    /// once.
    /// </summary>
    private bool m_awaitsOk;
    private AudioSource? m_celebrationLoopSource;

    public List<Node> TeamAthletesObjects { get; } = [];

    /// <summary>Offers the tip about dreams. It answers whether the tip began, and calls back at its end.</summary>
    public Func<Action, bool>? ShowDreamTip { get; set; }

    /// <summary>
    /// The user's own list and not a copy, so removals here last beyond this screen.
    /// </summary>
    private static List<AthleteInstance> Dreamers => AppManager.User.AthleteCollection.DreamCompletedAthletes;

    /// <summary>The entrance has begun, so OK now means this athlete and not the one before.</summary>
    public void OnDreamAthleteShown() => m_awaitsOk = true;

    public void OnOkPressed()
    {
        if (!m_awaitsOk)
        {
            return;
        }

        m_awaitsOk = false;
        // Only true means that a tip began and will call back to go on. Both false and a missing
        // tip go on at once.
        if (ShowDreamTip?.Invoke(ShowNextDreamAchievedOrFinishScene) != true)
        {
            ShowNextDreamAchievedOrFinishScene();
        }
    }

    public override void OnBackButtonPressed() => OnOkPressed();

    public void ShowNextDreamAchievedOrFinishScene() => Animator.SetTrigger(ExitTrigger);

    public void SetAndPopulateCurrentDreamAthleteInstaceOrReturn()
    {
        // Takes the last athlete, and removes him before showing him, so that the next call finds
        // someone else or an empty list.
        if (Dreamers is [.., var athlete])
        {
            Dreamers.RemoveAt(Dreamers.Count - 1);
            Populate(athlete);
            return;
        }

        AppManager.User.UpdateTeamAndPlaysRating();
        StartRoutine(Leave());
    }

    protected override void OnStart()
    {
        StartRoutine(PlayCelebration());
        if (Dreamers.Count == 0)
        {
            // Puts a quarterback in the empty list, so the screen has someone to celebrate instead
            // of leaving at once.
            Dreamers.Add(AppManager.User.AthleteCollection.GetRandomAthleteForPosition(AthletePosition.QB)!);
        }

        SetAndPopulateCurrentDreamAthleteInstaceOrReturn();
    }

    protected override void OnDestroy()
    {
        // The sound pool is reached through AppManager, which may already be gone when the app
        // shuts down.
        if (AppManager.Exists)
        {
            AppManager.SFXPool.StopSound(m_celebrationLoopSource);
        }
    }

    private static IEnumerator Leave()
    {
        yield return null;
        AppManager.TransitionManager.ChangeToScreen(
            AppManager.CurrentMatchMeta.IsFriendlyOpponent ? "AllianceOverview" : "PlayHub");
    }

    private void Populate(AthleteInstance athlete)
    {
        var dream = athlete.GetDream();
        DreamDecriptions.Key = dream?.QuoteStringKey ?? "";
        DreamCompletion.Text =
            dream is null ? "" : Texts.Format("{0}/{0} {1}", dream.EventAmount, Texts.Get(dream.UnitsStringKey));
        DressTeamMates(athlete);
        Introduce(athlete, DreamAthleteObject);
    }

    private void DressTeamMates(AthleteInstance athlete)
    {
        var team = AppManager.User.Team;
        // Mates come from the athlete's own side of the team, without himself. ToList makes a
        // copy, so the removals below don't touch the team.
        var mates = (ZTUtilities.IsOffensivePosition(athlete.Position) ? team.Attackers : team.Defenders)
            .Where(mate => mate.Definition.Id != athlete.Definition.Id).ToList();
        // Take fixes its number before the loop, so the removals don't shorten it. With 2 mates
        // the first 2 of the models are dressed. Each mate is removed once picked, so nobody
        // appears twice.
        foreach (var model in TeamAthletesObjects.Take(mates.Count))
        {
            var mate = Rng.Cosmetic.Pick(mates);
            mates.Remove(mate);
            AppManager.AthleteFactory.SetupTeamAthlete(mate, model);
        }
    }

    private IEnumerator PlayCelebration()
    {
        var sounds = AppManager.SFXPool;
        var fanfare = sounds.PlaySound(SFXAudioKey.UI_DreamAchieved_Celebration);
        // A fanfare of 10 seconds brings in the loop after 7.
        yield return Wait.Seconds((fanfare?.Clip?.Length ?? 0) - c_fanfareOverlap);
        m_celebrationLoopSource = sounds.PlaySound(SFXAudioKey.UI_Prestege_Legend_Dream_CelebrationLoop, doLoop: true);
    }
}
