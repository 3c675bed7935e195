/*
 * Runs the screen that swaps, trains and browses the athletes of one position.
 * AppState.SelectedAthlete decides the position: PopulateScreen reads it, collects the bench
 * without the starter, sorts it and fills the widgets, and StepPosition moves on by changing it
 * and calling PopulateScreen again. Swaps and training change the user's data and then call
 * PopulateAthletes, which refreshes starter and bench but keeps the bench's order. The layout must
 * have filled the public fields before any of this runs.
 */
using static Gridvale.Ui.SwipeDetector;

namespace Gridvale.Athletes;

/// <summary>Edits one position of the team: its starter above, and the bench, compared with him, below.</summary>
public sealed class UiAthleteSelectionManager
    : ScrollRectContentPopulator, ISceneFocusListener, IAndroidBackButtonListener
{
    public ScrollRectContentLayout AthleteListParent = null!;
    public UiAthleteCardPopulator CurrentAthleteInTeam = null!;
    public UiAthleteCountPopulator OwnedCount = null!;
    public LocaliseText PositionText = null!;
    public LocaliseText SortText = null!;
    public SmartText LegendBonusText = null!;
    public Node LegendBonusBackground = null!;
    public Node EmptyListObject = null!;
    public Button BackButton = null!;
    public ClipPlayer SwapAnimation = null!;
    public UiBackAfterAnimation BackAnimation = null!;

    /// <summary>
    /// The bench in display order, without the starter. Row indices of the list point into it.
    /// </summary>
    private List<AthleteInstance> m_athletes = [];
    private int m_sortType;

    public delegate void AthleteSwappedHandler(AthleteInstance athlete);

    public event AthleteSwappedHandler? OnAthleteSwapped;

    public AthletePosition CurrentPosition { get; private set; }

    /// <summary>Sideways swipes change position only while this holds; a tip may freeze them.</summary>
    public bool EnableSwipe { get; set; } = true;

    /// <summary>Asked before the player leaves the position by any way, so that a tip can step in.</summary>
    public Func<bool> KeepsPlayerHere { get; set; } = () => false;

    private static ZTUser User => AppManager.User;

    /// <summary>
    /// Looked up anew on each read, so it names the new starter as soon as ReplaceAthlete has run.
    /// </summary>
    private AthleteInstance? Starter => User.Team.GetAthlete(CurrentPosition);

    public void ChangeSortType() => ForceSort(m_sortType + 1);

    public void ForceSort(int type)
    {
        // The cast turns a negative index into a huge one, so a single test covers both ends. With
        // four orders, 4 and -1 both become 0, which is also how ChangeSortType wraps round.
        m_sortType = (uint)type < CardOrders.AthleteKeys.Count ? type : 0;
        SortText.Key = CardOrders.AthleteKeys[m_sortType];
        m_athletes = CardOrders.Sorted(m_athletes, m_sortType);
        AthleteListParent.Repopulate();
    }

    public void SwapAthlete(UiAthleteCardPopulator card)
    {
        // Nothing happens if the position has no starter, the card is empty or its athlete is not
        // on the bench.
        if (Starter is not { } benched || card.AthleteInstance is not { } chosen || GetAthleteIndexInList(chosen) < 0)
        {
            return;
        }

        User.Team.ReplaceAthlete(benched, chosen);
        // The old starter takes the chosen athlete's place, with no new sort, so the other rows
        // stay put: with S starting and a bench of A, B, C, choosing B leaves A, S, C.
        m_athletes[GetAthleteIndexInList(chosen)] = benched;
        AppManager.AppState.NotifyDataChanged();
        User.UpdateTeamAndPlaysRating();
        PopulateAthletes();
        SwapAnimation.Play();
        OnAthleteSwapped?.Invoke(chosen);
    }

    /// <summary>
    /// PopulateAthletes serves as the refill: Train calls it once the level has been bought, and
    /// not at all if the request fails.
    /// </summary>
    public void LevelUpButtonClicked(UiAthleteCardPopulator card) =>
        StartRoutine(AthleteTraining.Train(card, PopulateAthletes));

    public void OnBackButtonPressed()
    {
        if (!KeepsPlayerHere())
        {
            BackFromAthleteSelection();
            BackAnimation.OnBackButtonPressed();
        }
    }

    /// <summary>Everyone of the position counts as seen once it has been left.</summary>
    public void BackFromAthleteSelection() =>
        User.AthleteCollection.SetToSeen(User.AthleteCollection.OfPosition(CurrentPosition));

    public void Refresh() => PopulateAthletes();

    public void PopulateAthletes()
    {
        // A reply from the server may have replaced every athlete by a new object.
        m_athletes =
            m_athletes.ConvertAll(athlete => User.AthleteCollection.GetAthleteById(athlete.Definition.Id) ?? athlete);
        // Setting the starter again also lets the rows, refilled below, compare themselves with
        // the current one.
        CurrentAthleteInTeam.AthleteInstance = Starter;
        AthleteListParent.ElementCount = m_athletes.Count;
        AthleteListParent.Repopulate();
        EmptyListObject.SetActive(m_athletes.Count == 0);
    }

    public int GetAthleteIndexInList(AthleteInstance athlete) => m_athletes.IndexOf(athlete);

    /// <summary>
    /// Changes the display order only, until the next sort. If either index is out of range,
    /// nothing moves.
    /// </summary>
    public void SwapIndexInList(int a, int b)
    {
        if ((uint)a < m_athletes.Count && (uint)b < m_athletes.Count)
        {
            (m_athletes[a], m_athletes[b]) = (m_athletes[b], m_athletes[a]);
            AthleteListParent.Repopulate();
        }
    }

    public override void PopulateChild(Node child, int index)
    {
        // The index may lie past the end: ForceSort repopulates the list before PopulateAthletes
        // has given it the new count.
        if (m_athletes.ElementAtOrDefault(index) is { } athlete)
        {
            var card = child.Require<UiAthleteCardPopulator>();
            card.AthleteInstance = athlete;
            card.StatPopulator!.CompareWith(Starter);
        }
    }

    /// <summary>Moves on, or back, through the five positions of this side of the ball.</summary>
    public void StepPosition(int step)
    {
        if (KeepsPlayerHere())
        {
            return;
        }

        // Position values run side by side in blocks of SideSize. With five to a side, 9 is side
        // 1, place 4; a step of 1 gives (4 + 1 + 5) % 5 = 0, hence 5. Adding SideSize keeps a step
        // back from place 0 from going negative.
        var (side, place) = Math.DivRem((int)CurrentPosition, AthleteTeam.SideSize);
        int next = (side * AthleteTeam.SideSize) + ((place + step + AthleteTeam.SideSize) % AthleteTeam.SideSize);
        // Marks the old position as seen, so it must run before PopulateScreen changes
        // CurrentPosition.
        BackFromAthleteSelection();
        AppManager.AppState.SelectedAthlete = User.Team.GetAthlete(next);
        PopulateScreen();
        AthleteListParent.JumpToIndex(0);
        SwapAnimation.Play();
    }

    /// <summary>
    /// An athlete may have changed while another screen had the focus, so the cards are filled
    /// again.
    /// </summary>
    public void OnSceneRegainedFocus()
    {
        PopulateAthletes();
        AthleteTraining.Service.HasNewLevelUp = false;
        AppManager.HUD.TopFramePopulator.Refresh();
    }

    protected override void OnEnable() => OnSwipeDetected += OnSwipe;

    protected override void OnStart()
    {
        EnableSwipe = true;
        PopulateScreen();
        if (AthleteTraining.IsPrestigeRewardDue)
        {
            Node.Add(new UiChangeSceneButton { TargetScene = "PrestigeIncreased" }).ButtonPressed();
        }
    }

    protected override void OnDisable()
    {
        OnSwipeDetected -= OnSwipe;
        // The user's data is reached through AppManager, so nothing is marked as seen once that is
        // gone.
        if (AppManager.Exists)
        {
            BackFromAthleteSelection();
        }
    }

    // Dragging the list is an upward or downward swipe too, and must leave it as it is.
    private void OnSwipe(SwipeDirection direction)
    {
        if (EnableSwipe && direction is SwipeDirection.Left or SwipeDirection.Right)
        {
            StepPosition(direction == SwipeDirection.Right ? 1 : -1);
        }
    }

    private void PopulateScreen()
    {
        // Set first, since both the bench filter and Starter depend on it. With nobody selected
        // the screen opens on the quarterback.
        CurrentPosition = AppManager.AppState.SelectedAthlete?.Position ?? AthletePosition.QB;
        m_athletes = [.. User.AthleteCollection.OfPosition(CurrentPosition).Where(athlete => athlete != Starter)];
        // Passing the current index keeps the player's chosen order from one position to the next.
        ForceSort(m_sortType);
        PopulateTitles();
        PopulateAthletes();
        AppManager.HUD.TopFramePopulator.Refresh();
    }

    private void PopulateTitles()
    {
        int bonus = User.GetLegendBonusForPosition(CurrentPosition);
        PositionText.Key = ZTUtilities.GetPositionStringLong(CurrentPosition, translate: false, plural: true);
        LegendBonusBackground.SetActive(bonus > 0);
        LegendBonusText.Text = $"{Texts.Get("Manage_LegendBonus").ToUpperInvariant()}: +{bonus}%";
        OwnedCount.Position = CurrentPosition;
        OwnedCount.Refresh();
    }
}
