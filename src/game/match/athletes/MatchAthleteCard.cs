/*
 * Holds what a card on the field shows and keeps the assigned athlete apart from the one drawn.
 * SetToMatchAthlete changes the first; UpdateVisibleAthlete copies it to the second and redraws,
 * at once if the card is offscreen, otherwise when the animation steps have taken it off. Clash
 * results are stored ahead and shown when the card enters its clash state, while skill readiness
 * is read back from the badges. InitialiseCard sets the team and index that the rest relies on.
 */
namespace Gridvale.Match;

/// <summary>An athlete on the field: who he is, his stat in the clash, and how his skills stand.</summary>
public sealed partial class MatchAthleteCard : Component
{
    public SmartText NameText = null!;
    public SmartText PositionText = null!;
    public SmartText NumberText = null!;
    public SmartText StatPositionText = null!;
    public Graphic StatBackground = null!;
    public Node StatArrow = null!;
    public Node CurrentStatHideShow = null!;
    public Node WinningClashIndicator = null!;
    public Node SkillReadyTag = null!;
    public Animator BoostFX = null!;
    public Node ClashFxLocator = null!;
    public Node[] Backgrounds = [];
    public MatchAthleteCardSkill[] SkillBoxes = [];

    /// <summary>The attacker's and the defender's, so that a change of possession renders nothing.</summary>
    public UiAthleteCardImage[] AthleteImages = [];

    /// <summary>
    /// The athlete whose face and name are drawn. It lags behind CurrentMatchAthlete while the card
    /// is on its way off.
    /// </summary>
    private MatchAthlete? m_currentVisibleMatchAthlete;
    private Animator? m_preClashAnimation;
    /// <summary>
    /// Remembered from SetStatText, so that IsBoosted asks about the stat now on the card.
    /// </summary>
    private AthleteStyle m_mostRecentStyle = AthleteStyle.END;
    private int m_pendingClashResult;

    public enum SkillIndicatorStatus
    {
        Initial,
        NotAvailable,
        PassiveSkill_Inactive,
        PassiveSkill_Active,
        ActiveSkill_Charging,
        ActiveSkill_Charged,
        ActiveSkill_Active,
        END,
    }

    public MatchAthlete? CurrentMatchAthlete { get; private set; }

    /// <summary>-1 when the athlete is in no clash.</summary>
    public int ClashIndex { get; private set; } = -1;

    public bool IsUserTeam { get; private set; }

    public int AthleteIndexWithinTeam { get; private set; }

    /// <summary>Its place in the row now; the opponent's cards shuffle to face their clashes.</summary>
    public int CurrentAthleteIndexWithinTeam { get; set; }

    private bool IsBoosted => CurrentMatchAthlete?.GetIsBoosted(m_mostRecentStyle) ?? false;

    public void InitialiseCard(bool isUserTeam, int athleteIndexWithinTeam)
    {
        IsUserTeam = isUserTeam;
        CurrentAthleteIndexWithinTeam = AthleteIndexWithinTeam = athleteIndexWithinTeam;
        Moveable.Initialise();
        SetNotInvolvedInClash();

        // Both are taken behind the cover and the kick-off, so that no card comes on without a face.
        var team = MatchKit.Team(isOpponent: !isUserTeam).Team.Members;
        // The member list must reach this index plus CardsPerTeam. The athlete at the card's own
        // index comes last, so his portrait is the one left showing.
        ShowPortrait(team[athleteIndexWithinTeam + MatchUiElements.CardsPerTeam]);
        ShowPortrait(team[athleteIndexWithinTeam]);
        Node.SetActive(false);
    }

    /// <summary>A card that is on show leaves with the old athlete and comes back with the new.</summary>
    public void SetToMatchAthlete(MatchAthlete? athlete)
    {
        if (athlete == CurrentMatchAthlete)
        {
            return;
        }

        // The old athlete drops his link to the card before the new one takes it, so two athletes
        // do not both point here.
        CurrentMatchAthlete?.SetToMatchAthleteCard(null);
        CurrentMatchAthlete = athlete;
        athlete?.SetToMatchAthleteCard(this);
        // Cards further along the row wait longer: place 0 starts at once, place 2 after 0.08.
        m_changeAnimStateDelay = CurrentAthleteIndexWithinTeam * c_refreshStagger;
        // Out of sight the card can be redrawn directly. On show, the mismatch alone makes
        // OnUpdate send it off; assigning the drawn athlete again before it leaves cancels the
        // swap.
        if (m_currentAnimState == MatchAthleteAnimState.Offscreen)
        {
            UpdateVisibleAthlete();
        }
    }

    public void RefreshCard()
    {
        // During a swap a redraw would put the new face on a card that has not left yet; the swap
        // does its own redraw offscreen.
        if (!ShowsAnotherAthlete)
        {
            UpdateVisibleAthlete();
        }
    }

    /// <param name="plusOrMinus">How far skills have moved the stat from its base.</param>
    public void SetStatText(AthleteStyle style, int value, int plusOrMinus)
    {
        m_mostRecentStyle = style;
        CurrentStatHideShow.SetActive(style != AthleteStyle.END);
        if (style != AthleteStyle.END)
        {
            NumberText.Text = $"{value}";
            NumberText.Colour = StatColours.OfNumber(CurrentMatchAthlete?.Athlete, style);
            StatPositionText.Text = ZTUtilities.GetShortStyleString(style);
            StatArrow.SetActive(plusOrMinus != 0);
            // The picture points up, so a change of -2 turns it by 180 degrees and +3 leaves it
            // upright; at 0 it is hidden.
            StatArrow.Angle = plusOrMinus > 0 ? 0 : 180;
        }
    }

    public void ClearStatText() => SetStatText(AthleteStyle.END, 0, 0);

    public void UpdateStatValue(AthleteStyle style)
    {
        if (CurrentMatchAthlete is null)
        {
            SetNotInvolvedInClash();
        }
        else
        {
            CurrentMatchAthlete.UpdateStatValue(style);
        }
    }

    public void SetClashIndex(int clashIndex) => ClashIndex = clashIndex;

    /// <summary>Kept until the card lights up for its clash. Above 0 is a win.</summary>
    public void SetPendingClashResult(int result, float indentDelay = 0)
    {
        m_pendingClashResult = result;
        ClearClashResultIndicator();
    }

    public void SetNotInvolvedInClash()
    {
        ClashIndex = -1;
        ClearClashResultIndicator();
        ClearStatText();
    }

    /// <summary>
    /// Only the sign of the result counts: 5 and 1 look the same, and 0 is a tie. A win also
    /// launches a particle from the card to the play card's pie chart, if a play card is active.
    /// </summary>
    public void SetClashResultIndicator(int result)
    {
        m_preClashAnimation.Show();
        m_preClashAnimation?.SetTrigger(result > 0 ? "PlayerWin" : result < 0 ? "OppositionWin" : "Tie");
        WinningClashIndicator.SetActive(result > 0);
        StatBackground.Colour = result > 0 ? Theme.Good.Darken(0.15f) : result < 0 ? Theme.Bad : Theme.Line;
        if (result > 0 && PlaySelectionSubManager.Instance.ActiveTeamsPlayCard is { } playCard)
        {
            MatchModifierParticleManager.Instance.LaunchParticle(
                ClashFxLocator, playCard.PieChart.Node, !IsUserTeam, period: 0.45f, postTravelDelay: 0.5f);
        }
    }

    public void ClearClashResultIndicator()
    {
        m_preClashAnimation.Hide();
        WinningClashIndicator.Hide();
    }

    public void SetPreClashAnimObject(Node animParent)
    {
        // Inactive nodes are searched too, since the animator is hidden between clashes.
        m_preClashAnimation = animParent.GetInChildren<Animator>(includeInactive: true);
        // The position is taken once, so the effect does not follow the card if it moves later.
        animParent.Position = ClashFxLocator.Position;
        m_preClashAnimation.Hide();
    }

    public void UpdateSkillIndicators()
    {
        // The badges still belong to the athlete who is leaving; UpdateVisibleAthlete calls this
        // again once the new one is drawn.
        if (ShowsAnotherAthlete)
        {
            return;
        }

        foreach (var (index, box) in SkillBoxes.Index())
        {
            // A badge beyond the athlete's skills gets null and hides itself.
            box.ShowSkill(CurrentMatchAthlete?.AthleteSkills.ElementAtOrDefault(index));
        }

        // Comes after the loop because it reads the statuses the badges have just been given.
        SkillReadyTag.SetActive(IsUserTeam && AnyActiveSkillsAvailable());
    }

    public bool AnyActiveSkillsAvailable() => AnySkillIs(SkillIndicatorStatus.ActiveSkill_Charged);

    public bool AnyPassiveSkillsAvailable() => AnySkillIs(SkillIndicatorStatus.PassiveSkill_Active);

    public void CardPressed()
    {
        if (CurrentMatchAthlete is not null)
        {
            MatchUiElements.Instance.AthleteCardClicked(this);
        }
    }

    /// <summary>
    /// Answers from the badges, not from the athlete, so it is only as fresh as the last
    /// UpdateSkillIndicators.
    /// </summary>
    private bool AnySkillIs(SkillIndicatorStatus status) => Array.Exists(SkillBoxes, box => box.Status == status);

    private void UpdateVisibleAthlete()
    {
        // Set first, or UpdateSkillIndicators at the end would see a mismatch and return early.
        // With no athlete the name and portrait stay as they were and only the badges clear.
        m_currentVisibleMatchAthlete = CurrentMatchAthlete;
        if (CurrentMatchAthlete is { } athlete)
        {
            (NameText.Text, PositionText.Text) = (athlete.Definition.Name.LastName, $"{athlete.Definition.Position}");
            Backgrounds.ShowOnly((int)athlete.Definition.Rarity);
            ShowPortrait(athlete.Athlete);
        }

        UpdateSkillIndicators();
    }

    private void ShowPortrait(AthleteInstance athlete)
    {
        bool caches = AppManager.DatabaseManager.MatchParams.CacheAthleteImages;
        // With caching on, defensive positions use image 1 and the others image 0; with it off,
        // image 0 serves for both.
        int shown = caches && ZTUtilities.IsDefensivePosition(athlete.Position) ? 1 : 0;
        AthleteImages[1 - shown].Hide();
        AthleteImages[shown].Show();
        (AthleteImages[shown].IsOpponent, AthleteImages[shown].AthleteInstance) = (!IsUserTeam, athlete);
    }

    private void ShowClashResult()
    {
        SetClashResultIndicator(m_pendingClashResult);
        if (!IsUserTeam)
        {
            return;
        }

        ClashResultBars.ShowResult(AthleteIndexWithinTeam, m_pendingClashResult);
        // Only the user's card in clash 0 makes the sound, so a row lighting up together does not
        // play it once per card.
        if (ClashIndex == 0)
        {
            var sound = MatchSoundManager.MatchSound.ClashResolve1 + Rng.Cosmetic.Range(0, 3);
            MatchSoundManager.PlaySound(sound, suppressIfAutoPlay: true);
        }
    }
}
