/*
 * Draws an offensive play with its yards or points, its pie of chances and its cooldown, and
 * answers clicks on it. SetToMatchPlayInstance stores the play, writes its texts and shows the
 * starting chances; LerpToFinalValues then moves pie and yardage to the current ones, and Refresh
 * does so again after a change. SetPlayInstance draws a bare definition and leaves no instance, so
 * ShowBasePieChart, LerpToFinalValues and Refresh then do nothing. Nullable parts may be missing,
 * as each layout fills in only what it shows.
 */
namespace Gridvale.Match;

/// <summary>An offensive play with its chances: the one in hand, the computer's, or one of the play book.</summary>
public sealed class MatchPlayCard : Component
{
    private const float c_standardLerp = 0.3f;

    public SmartText PlayNameText = null!;
    public ValueTickerText YardageText = null!;
    public LocaliseText YardageUnitText = null!;
    public SmartText? AverageGainText;
    public SmartText? PlayStyleText;
    public SmartText? LongStyleText;
    public SmartText? ChanceText;
    public Graphic[] StyleColoured = [];
    public UiPieChart PieChart = null!;
    public Node? PieChartSpinner;
    public Node? PlayDisabledOverlay;
    public SmartText? DisabledReasonText;
    public Node? SelectedPlayHighlight;
    public Node? ClashWonGlow;
    public MatchPlayCardChargePip[] Pips = [];
    public MatchFormationPopulator? Formation;
    public MatchPlayCardPopout? InfoPopout;

    public bool IsPlaybookEntry { get; init; }

    public int PlaybookIndex { get; private set; }

    public MatchPlayInstance? MyMatchPlayInstance { get; private set; }

    /// <summary>
    /// Throws without a match play, so HasPie and Points, which read it, may be used only after a
    /// null check.
    /// </summary>
    private AthleteStyle Style => MyMatchPlayInstance!.MyPlayInstance.Definition.Category;

    private bool HasPie => Style is not (AthleteStyle.Kneel or AthleteStyle.Punt);

    /// <summary>0 for a play that is measured in yards.</summary>
    private int Points => Style switch { AthleteStyle.FieldGoal => 3, AthleteStyle.OnePointKick => 1, _ => 0 };

    /// <summary>Shows the play at its base chances; null leaves the card blank.</summary>
    public void SetToMatchPlayInstance(MatchPlayInstance? instance)
    {
        // Stored first because ShowPlay reads Style through it.
        MyMatchPlayInstance = instance;
        if (instance is not null)
        {
            ShowPlay(instance);
            ShowBasePieChart();
        }
    }

    public void Refresh()
    {
        if (MyMatchPlayInstance is { } play)
        {
            ShowPlay(play);
            LerpToFinalValues();
        }
    }

    /// <summary>Shows a play outside a match.</summary>
    public void SetPlayInstance(PlayInstance play, int playBookIndex = 0)
    {
        (MyMatchPlayInstance, PlaybookIndex) = (null, playBookIndex);
        // With the whole cooldown still left, all pips show as uncharged.
        ShowDefinition(play.Definition, cooldownLeft: play.Definition.Cooldown);
    }

    public void SetVisible(bool visible) => CardExit.SetVisible(Node, visible);

    /// <summary>
    /// Only shows the overlay. PlayClicked goes by the play's own CurrentlyDisabled, so the two
    /// must be kept in step.
    /// </summary>
    public void SetEnabled(bool enabled) => PlayDisabledOverlay.SetVisible(!enabled);

    public void MarkSelected(bool selected) => SelectedPlayHighlight.SetVisible(selected);

    public void SetGlowVisible(bool visible) => ClashWonGlow.SetVisible(visible);

    /// <param name="degrees">Clockwise; below 0 hides the arrow.</param>
    public void SetSpinnerAngle(float degrees)
    {
        PieChartSpinner.SetVisible(degrees >= 0);
        PieChartSpinner?.Angle = -degrees;
        if (degrees < 0)
        {
            // -1 stands for no segment, so the glow goes out with the arrow.
            PieChart.ShowGlowOnSegment(-1);
        }
    }

    public void ShowBasePieChart()
    {
        if (MyMatchPlayInstance is { } play)
        {
            // Regular plays start from their base chances, the others straight from the current
            // ones.
            SetPieChart(play.IsRegularPlay ? play.GetPieChartPropsForBase() : play.GetPieChartProps());
            if (Points == 0)
            {
                YardageText.SnapValue(play.GetAverageYardageForResultUnmodified(PlayResult.Success), resetColor: true);
            }
        }
    }

    /// <summary>
    /// Segments run from worst to best while the enum counts the other way: CriticalFailure gives
    /// 0, and a result one value below it gives 1.
    /// </summary>
    public void GlowSlice(PlayResult result) => PieChart.ShowGlowOnSegment(PlayResult.CriticalFailure - result);

    public void LerpToFinalValues(float duration = c_standardLerp)
    {
        if (MyMatchPlayInstance is not { } play)
        {
            return;
        }

        // Kneels and punts have no pie but still show yards; field goals and one-point kicks have
        // a pie but fixed points. Hence two separate checks. The duration applies to the pie
        // alone.
        if (HasPie)
        {
            LerpPieChart(duration, play.GetPieChartProps());
        }

        if (Points == 0)
        {
            // The user's cards change while the user is choosing, and must not swallow a click meanwhile.
            YardageText.AnimateToValue(
                play.GetAverageYardageForResult(PlayResult.Success),
                holdsMatch: this == PlaySelectionSubManager.Instance.AiPlayCard);
        }
    }

    public void LerpPieChart(float duration, float[] proportions)
    {
        PieChart.LerpToProportions(duration, proportions);
        ShowChance(proportions);
    }

    public void SetPieChart(float[] proportions)
    {
        PieChart.SetProportions(proportions);
        ShowChance(proportions);
    }

    /// <summary>
    /// A pie that is switched off counts as finished, so a caller is not left waiting for a chart
    /// that is not shown.
    /// </summary>
    public bool IsPieChartAnimating() => PieChart.IsActiveAndEnabled && PieChart.ProportionsAnimating;

    public void SetPopoutAllowedToBeDeployed(bool allowed) => InfoPopout?.SetAllowedToBeDeployed(allowed);

    public void PlayClicked()
    {
        var selection = PlaySelectionSubManager.Instance;
        if (!MatchFlowManager.Instance.CanCardClickBeResolved())
        {
            Log.Debug("Can't click play at this point");
            return;
        }

        // The pattern also catches a missing instance, so an empty entry in the play book can't be
        // chosen.
        if (this == selection.AiPlayCard
            || (IsPlaybookEntry && MyMatchPlayInstance is not { CurrentlyDisabled: false }))
        {
            return;
        }

        if (IsPlaybookEntry)
        {
            selection.SetPlayFromPlaybook(PlaybookIndex);
        }
        else
        {
            // The play on the table is already chosen, so a click only opens or closes its list.
            InfoPopout?.Toggle();
        }

        NufManagerMatch.ButtonPressed(Node);
    }

    protected override void OnEnable() => PieChart.BoostOn(MyMatchPlayInstance?.IsBoosted ?? false);

    private void ShowPlay(MatchPlayInstance play)
    {
        PlaybookIndex = play.PlaybookIndex;
        ShowDefinition(play.MyPlayInstance.Definition, play.CooldownTimeRemaining);
        PieChart.SetVisible(HasPie);
        ChanceText.SetVisible(HasPie);
        PieChart.BoostOn(play.IsBoosted);
        AverageGainText.SetVisible(Points == 0);
        YardageUnitText.Key = Points switch { 0 => "Play_Yards", 1 => "Play_Point", _ => "Play_Points" };
        if (Points > 0)
        {
            YardageText.SetTextOverride($"{Points}");
        }

        // Zero covers a play that is disabled for some reason other than its cooldown.
        DisabledReasonText?.Text = play.CooldownTimeRemaining switch
        {
            0 => Texts.Get("Match_Play_NotNow"),
            1 => Texts.Get("Match_Play_ReadyNext"),
            var plays => Texts.Get("Match_Play_ReadyIn", plays),
        };
    }

    private void ShowDefinition(PlayDefinition play, int cooldownLeft)
    {
        var colour = StatColours.Of(play.Category);
        PlayNameText.Text = Texts.Get(UiPlayCard.NameKeyOf(play));
        PlayStyleText?.Text = ZTUtilities.GetShortStyleString(play.Category);
        LongStyleText?.Text = ZTUtilities.GetLongStyleString(play.Category);
        Array.ForEach(StyleColoured, graphic => graphic.Colour = colour);
        Formation?.RouteColour = colour;
        Formation?.SetFormation(play.FormationDesign);
        SetCooldown(cooldownLeft, play.Cooldown);
    }

    private void SetCooldown(int current, int maximum)
    {
        // With a maximum of 4 and 1 left, four pips show and the first three are charged. A
        // cooldown longer than the array shows only as many pips as there are.
        foreach (var (index, pip) in Pips.Index())
        {
            pip.SetVisible(index < maximum);
            pip.SetCharged(index < maximum - current);
        }
    }

    /// <param name="proportions">From the worst result to the best.</param>
    private void ShowChance(float[] proportions)
    {
        // Adds the two best results: 0.1, 0.3, 0.45, 0.15 gives 60. The array needs at least four
        // values.
        int percent = Maths.RoundToInt(100 * (proportions[2] + proportions[3]));
        ChanceText?.Text = IsPlaybookEntry ? $"{percent}%" : Texts.Get("Match_Play_Chance", percent);
    }
}
