/*
 * Deals the whole combined draw into centred rows, each card popping in slightly after the one
 * before. OnStart builds the rows, fits the panel to them and lifts the input shield after a
 * delay. Continue and the back button both return to the screen that UiTalentTakeoverManager names
 * for the reveal's cause.
 */
namespace Gridvale.Recruitment;

/// <summary>Lays out every card of a draw, and then returns to the screen that began the reveal.</summary>
public sealed class UiTalentTakeoverSummary : Component, IAndroidBackButtonListener
{
    public Node RecruitedCardsParent = null!;
    public Template RecruitedCardPrefab = null!;
    public Node Panel = null!;
    public Node InputShield = null!;
    public UiChangeSceneButton NextSceneButton = null!;

    private const int c_cardsInRow = 3;
    private const float c_dealSeconds = 0.06f;

    /// <summary>How long the taps that were hurrying the reveal are kept off this screen.</summary>
    public float InputDelayLength { get; set; } = 2;

    public void ContinueTapped()
    {
        NextSceneButton.TargetScene = UiTalentTakeoverManager.ScreenOfCause;
        NextSceneButton.ButtonPressed();
    }

    public void OnBackButtonPressed() => ContinueTapped();

    protected override void OnEnable() => AppManager.HUD.TopFramePopulator.PauseCurrency = true;

    protected override void OnStart()
    {
        // Index comes before Chunk so that each card keeps its place in the whole draw. Seven
        // cards make rows of 3, 3 and 1, and the fifth, at index 4, pops in after 0.24 seconds,
        // whatever its row.
        foreach (var cards in AppManager.RecruitmentManager.CombinedRecruitData.Index().Chunk(c_cardsInRow))
        {
            var row = Kit.Row(Space.Large).Centred();
            RecruitedCardsParent.Holding(row);
            Array.ForEach(cards, card => Deal(card.Item, row).PoppingIn(card.Index * c_dealSeconds));
        }

        // A short draw sits in the middle of the screen; a long one scrolls.
        Layout.Flush();
        // The sizes are right only after the flush, because the rows were added just now. With a
        // panel 900 high, rows of 500 shrink it to 500, and rows of 1400 leave it at 900.
        Panel.Height(MathF.Min(RecruitedCardsParent.Size.Y, Panel.Size.Y));
        After(InputDelayLength, InputShield.Hide);
    }

    protected override void OnDisable()
    {
        if (AppManager.Exists)
        {
            AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        }
    }

    /// <summary>
    /// Fills a card according to its kind and returns its node, so that OnStart can animate it. New
    /// and duplicate are passed as opposites, so exactly one of those marks shows.
    /// </summary>
    private Node Deal(RecruitData data, Node row)
    {
        var card = RecruitedCardPrefab.Instantiate<UIGachaSummaryCardUI>(row);
        if (data is AthleteRecruitData athlete)
        {
            card.Folder.PopulateAthlete(athlete.AthleteDef.Id, directOffer: false, athlete.IsLegend);
            card.Init(
                athlete.IsVIPBonus, !athlete.IsDupe, athlete.IsDupe, athlete.TrainingPoints, athlete.RecruitPoints);
        }
        else if (data is PlayRecruitData play)
        {
            card.Folder.PopulatePlay(play.Play.Definition.Id, directOffer: false);
            card.Folder.PopulatePlayYards(play.Play.AverageYards);
            // Plays carry neither a VIP mark nor training points here, so a play's text is either
            // its recruit points or the knowledge text.
            card.Init(vipBonus: false, !play.IsDupe, play.IsDupe, trainingPoints: 0, play.RecruitPoints);
        }

        return card.Node;
    }
}
