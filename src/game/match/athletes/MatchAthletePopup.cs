/*
 * Fills one popup with the details of the card that was pressed and slides it in from that card's
 * side of the screen. SetToAthleteCard is the way in: it remembers the card, opens the popup if
 * needed and redraws the contents. Closing and firing a skill both work on the remembered card. A
 * skill box reports its own index here, and that index is also the place of the skill in the
 * athlete's array.
 */
namespace Gridvale.Match;

/// <summary>All about an athlete on the field, and the place where his charged skill is fired.</summary>
public sealed class MatchAthletePopup : Component
{
    public SmartText SmallNameField = null!;
    public SmartText NameField = null!;
    public SmartText PositionField = null!;
    public SmartText LevelField = null!;
    public UiAthleteCardImage AthleteImage = null!;
    public Node DreamFrame = null!;
    public LocaliseText DreamDescription = null!;
    public SmartText DreamProgressText = null!;
    public Node CompleteDreamFrame = null!;
    public LocaliseText CompleteDreamQuote = null!;
    public SmartText PositionLegendBonus = null!;
    public Node SkillSection = null!;
    public Node TopArrow = null!;
    public Node BottomArrow = null!;
    public UiAthleteStarPopulator StarPopulator = null!;
    public Node[] Backgrounds = [];
    public MatchAthletePopupStatBox[] StatBoxes = [];
    public MatchAthletePopupSkillBox[] SkillBoxes = [];

    private MatchAthleteCard? m_currentAthleteCard;

    public bool CurrentlyActive { get; private set; }

    /// <summary>Opens on the card's athlete, or closes if it is already open on him.</summary>
    public void SetToAthleteCard(MatchAthleteCard card)
    {
        if (CurrentlyActive && card == m_currentAthleteCard)
        {
            VisuallyClosePopup();
            return;
        }

        // Has to be set before SetActivePrivate, which reads the card's team to choose the edge to
        // slide from.
        m_currentAthleteCard = card;
        SetActivePrivate(true);

        var athlete = card.CurrentMatchAthlete!;
        ShowIdentity(athlete.Athlete, card.IsUserTeam);
        ShowDream(athlete, card.IsUserTeam);
        foreach (var (style, box) in StatBoxes.Index())
        {
            // The box's index is cast to the style, so StatBoxes must stand in the order of
            // AthleteStyle, starting at 0.
            box.ShowStat(athlete, (AthleteStyle)style);
        }

        foreach (var (index, box) in SkillBoxes.Index())
        {
            // An athlete with one skill now and two at his highest evolution shows box 1 as
            // locked; if there is nothing to come, the box is hidden.
            bool comesLater = athlete.Athlete.Definition.GetSkillForMaxEvo(index) != AthleteDefinition.NoSkill;
            box.ShowSkill(athlete.AthleteSkills.ElementAtOrDefault(index), comesLater, card.IsUserTeam);
        }

        SkillSection.SetActive(athlete.AthleteSkills.Length > 0);
        PointAt(card);
    }

    public void VisuallyClosePopup() => SetActivePrivate(false);

    public void SkillActivatedByUser(int skillIndex)
    {
        // The button can still be reached while the popup slides away.
        if (CurrentlyActive)
        {
            m_currentAthleteCard!.CurrentMatchAthlete!.AthleteSkills[skillIndex].ActivateUserSkill();
            PlaySelectionSubManager.Instance.UserSkillActivated();
        }
    }

    private void SetActivePrivate(bool active)
    {
        // Also makes closing harmless before the first opening, when there is no remembered card
        // to read.
        if (active == CurrentlyActive)
        {
            return;
        }

        // Changed before the calls below, so whatever they trigger already sees the new value.
        CurrentlyActive = active;
        string hidden = m_currentAthleteCard!.IsUserTeam ? "DetPopupHiddenLow" : "DetPopupHiddenHigh";
        // Opening runs from the hidden place to the shown one, and closing swaps the two ends.
        CodeAnimationStandardCurves.AnimateMoveableBasic(Node, active ? hidden : "*", active ? "*" : hidden, 0.2f);

        var elements = MatchUiElements.Instance;
        elements.AthleteDetailDarkinator.SetShouldBeActive(active);
        elements.SetTimeAndPointsState(
            active ? MatchUiElements.TimeAndPointsPosition.Invisible : MatchUiElements.TimeAndPointsPosition.Normal);
        MatchFlowManager.Instance.RecheckMatchTimeScale();
    }

    private void ShowIdentity(AthleteInstance athlete, bool isUserTeam)
    {
        var definition = athlete.Definition;
        (SmallNameField.Text, NameField.Text) = (definition.Name.FirstNameAndSuffix, definition.Name.LastName);
        LevelField.Text = $"{athlete.Level}";
        PositionField.Text = ZTUtilities.GetPositionStringLong(athlete.Position);
        (AthleteImage.IsOpponent, AthleteImage.AthleteInstance) = (!isUserTeam, athlete);
        Backgrounds.ShowOnly((int)definition.Rarity);
        StarPopulator.AthleteInstance = athlete;

        int bonus = athlete.PercentageBoostFromLegendBonus;
        PositionLegendBonus.SetVisible(bonus > 0);
        // The text is built only for a real bonus; at 0 the field is hidden and its old text does
        // no harm.
        if (bonus > 0)
        {
            PositionLegendBonus.Text = $"{athlete.Position} {Texts.Get("Manage_LegendBonus")}: +{bonus}%";
        }
    }

    private void ShowDream(MatchAthlete athlete, bool isUserTeam)
    {
        var dream = athlete.Athlete.GetDream();
        // At most one of the two frames shows: this one while the dream is open, the other once it
        // is complete, neither without a dream.
        DreamFrame.SetActive(dream is not null && !athlete.DreamComplete);
        CompleteDreamFrame.SetActive(dream is not null && athlete.DreamComplete);
        if (dream is null)
        {
            return;
        }

        // Both frames get the quote, as either may be the one on show.
        DreamDescription.Key = CompleteDreamQuote.Key = dream.QuoteStringKey;
        // Progress not yet pushed counts too, capped at the goal: 7 stored and 5 to push towards
        // 10 read as 10/10. The cast drops any fraction.
        int progress =
            Math.Min((int)(athlete.Athlete.DreamProgressActual + athlete.DreamProgressionToPush), dream.EventAmount);
        DreamProgressText.Text =
            isUserTeam ? Texts.Format("{0}/{1} {2}", progress, dream.EventAmount, Texts.Get(dream.UnitsStringKey)) : "";
    }

    private void PointAt(MatchAthleteCard card)
    {
        TopArrow.SetActive(!card.IsUserTeam);
        BottomArrow.SetActive(card.IsUserTeam);
        var arrow = card.IsUserTeam ? BottomArrow : TopArrow;
        // Uses the place in the row now, not the home index, so the arrow still meets an
        // opponent's card that has been shuffled.
        arrow.Offset = arrow.Offset with { X = MatchKit.PlaceInRow(card.CurrentAthleteIndexWithinTeam) };

        // The window is as high as its contents, and stays next to the card's row.
        var window = arrow.Parent!;
        // Anchors and pivot share one edge, so a taller window grows away from that edge.
        window.AnchorMin = window.AnchorMax = window.Pivot = card.IsUserTeam ? Anchor.Bottom : Anchor.Top;
    }
}
