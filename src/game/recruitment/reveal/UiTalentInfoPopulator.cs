/*
 * Chooses which texts and figures accompany a revealed card, and fills the card's own folder in
 * the same call. Each Populate method hides every part first and then shows only those of its
 * case. A play that gained knowledge is also remembered, with its bar left at the old value, until
 * AnimateKnowlegde runs the bar up in a routine. EndKnowledgeAnimation cuts that short and puts
 * the final figures in place, and both routes share m_shownLevel so that a level-up is announced
 * once.
 */
namespace Gridvale.Recruitment;

/// <summary>Says what the card on show means: something new, points for a duplicate, or knowledge.</summary>
public sealed class UiTalentInfoPopulator : Component
{
    public Node InfoNode = null!;
    public Node NewRecruitText = null!;
    public Node AlreadyRecruitedText = null!;
    public Node LegendDuplicateText = null!;
    public Node NewPlayText = null!;
    public Node KnowledgeIncreasedText = null!;
    public Node LevelUpText = null!;
    public Node MaxedPlayDuplicateText = null!;
    public Node VipBonusTitle = null!;
    public UiAthletePlayStatPopulator Stats = null!;
    public LocaliseText DreamText = null!;
    public Node TrainingPointsNode = null!;
    public SmartText TrainerPointsText = null!;
    public Node LegendInfoNode = null!;
    public SmartText LegendRecruitPointsText = null!;
    public Node PlayDuplicateInfoNode = null!;
    public SmartText PlayDuplicatePointsText = null!;
    public Node KnowledgeIncreaseInfoNode = null!;
    public SmartText LevelUpAmountText = null!;
    public ProgressBarPopulator KnowledgeBarFill = null!;
    public SmartText KnowledgeBarText = null!;

    private const float c_fillSeconds = 0.5f;

    private UiTalentFolderPopulator m_currentFolder = null!;
    /// <summary>
    /// Set only while a play's gain is waiting to be shown or is being shown; null makes
    /// AnimateKnowlegde and EndKnowledgeAnimation leave the bar alone.
    /// </summary>
    private PlayRecruitData? m_studiedPlay;
    private Routine? m_filling;
    /// <summary>
    /// The level now on screen, which trails the play's TempLevel until ReachNewLevel. The bar's
    /// fill and its text both depend on it.
    /// </summary>
    private int m_shownLevel;

    public void PopulateAthlete(AthleteRecruitData athleteData, UiTalentFolderPopulator folder, Node athleteModel)
    {
        TurnEverythingOff();
        folder.PopulateAthlete(athleteData.AthleteDef.Id, athleteData.IsDupe, athleteData.IsLegend, athleteModel);
        Show(InfoNode, Stats.Node);
        VipBonusTitle.SetActive(athleteData.IsVIPBonus);
        Stats.AthleteInstance = athleteData.Athlete;
        // Tested before IsDupe, so a legend that is also a duplicate shows recruit points and not
        // training points.
        if (athleteData.IsLegend)
        {
            LegendRecruitPointsText.Text = Texts.Format("+<img=legend/>{0}", athleteData.RecruitPoints);
            Show(LegendDuplicateText, LegendInfoNode);
        }
        else if (athleteData.IsDupe)
        {
            TrainerPointsText.Text = Texts.Format("+<img=training1/>{0}", athleteData.TrainingPoints);
            Show(AlreadyRecruitedText, TrainingPointsNode);
        }
        else
        {
            DreamText.SetKey(athleteData.Athlete?.GetDream()?.QuoteStringKey);
            Show(NewRecruitText, DreamText.Node);
        }
    }

    public void PopulatePlay(PlayRecruitData playData, UiTalentFolderPopulator folder)
    {
        TurnEverythingOff();
        var play = playData.Play.Definition;
        // Only a gain without recruit points is studied. With no recruit points, a knowledge
        // change of 5 takes this branch, while no change at all falls through to the new-play
        // text; 20 recruit points fall through to the maxed duplicate, whatever the changes.
        if (playData is { RecruitPoints: <= 0 } and not { KnowledgeChange: 0, LevelChange: 0 })
        {
            folder.PopulatePlay(
                play.Id,
                play.GetAverageYardsForLevel(playData.PreviousLevel),
                play.GetAverageYardsForLevel(playData.TempLevel));
            (m_studiedPlay, m_currentFolder, m_shownLevel) = (playData, folder, playData.PreviousLevel);
            Show(InfoNode, KnowledgeIncreaseInfoNode, playData.LevelChange > 0 ? LevelUpText : KnowledgeIncreasedText);
            // Must follow the assignment of m_shownLevel, which ShowKnowledge reads. The old
            // maximum comes from an instance made at the previous level, because TempMaxKnowledge
            // goes with TempLevel.
            ShowKnowledge(playData.PreviousKnowledge, PlayInstance.Create(play, playData.PreviousLevel).MaxKnowledge);
            return;
        }

        // Old and new yards are the same here, as no level-up will follow.
        folder.PopulatePlay(play.Id, playData.Play.AverageYards, playData.Play.AverageYards);
        PlayDuplicatePointsText.Text = Texts.Format("+<img=legend/>{0}", playData.RecruitPoints);
        Show(playData.RecruitPoints > 0 ? [MaxedPlayDuplicateText, PlayDuplicateInfoNode, InfoNode] : [NewPlayText]);
    }

    public void AnimateKnowlegde()
    {
        if (m_studiedPlay is { } play)
        {
            m_filling = StartRoutine(FillKnowledge(play));
        }
    }

    public void EndKnowledgeAnimation()
    {
        m_filling?.Stop();
        if (m_studiedPlay is { } play)
        {
            // Comes before ShowKnowledge so that the text and the fill use the new level. It does
            // nothing if the routine had already got that far.
            ReachNewLevel(play);
            ShowKnowledge(play.TempKnowledge, play.TempMaxKnowledge);
            // Forgotten once settled, so a late AnimateKnowlegde can't run the bar again.
            m_studiedPlay = null;
        }
    }

    public void TurnEverythingOff()
    {
        // A routine left running would go on writing the former play's progress over the next
        // card.
        m_filling?.Stop();
        m_studiedPlay = null;
        Node[] parts =
        [
            InfoNode, NewRecruitText, AlreadyRecruitedText, LegendDuplicateText, NewPlayText, KnowledgeIncreasedText,
            LevelUpText, MaxedPlayDuplicateText, VipBonusTitle, Stats.Node, DreamText.Node, TrainingPointsNode,
            LegendInfoNode, PlayDuplicateInfoNode, KnowledgeIncreaseInfoNode,
        ];
        Array.ForEach(parts, part => part.Hide());
    }

    private static void Show(params Node[] parts) => Array.ForEach(parts, part => part.Show());

    private IEnumerator FillKnowledge(PlayRecruitData play)
    {
        // A rise in level fills the bar to the end once, however many levels were gained. Going
        // from 30/50 to 20/80 a level higher, the bar runs from 0.6 to 1, restarts at 0/80 and
        // then climbs to 0.25.
        if (m_shownLevel != play.TempLevel)
        {
            yield return FillTo(1);
            ReachNewLevel(play);
            ShowKnowledge(0, play.TempMaxKnowledge);
        }

        yield return FillTo(FillOf(play.TempKnowledge, play.TempMaxKnowledge));
        ShowKnowledge(play.TempKnowledge, play.TempMaxKnowledge);
    }

    private IEnumerator FillTo(float end)
    {
        float start = KnowledgeBarFill.Percentage;
        // Stops short of the end value, since the loop quits once the time reaches c_fillSeconds;
        // the ShowKnowledge after each call sets the exact figure.
        for (float time = 0; time < c_fillSeconds; time += Time.Delta)
        {
            KnowledgeBarFill.PopulatePercentage(float.Lerp(start, end, time / c_fillSeconds));
            yield return null;
        }
    }

    private void ReachNewLevel(PlayRecruitData play)
    {
        if (m_shownLevel != play.TempLevel)
        {
            m_shownLevel = play.TempLevel;
            m_currentFolder.OnPlayLevelUp();
        }
    }

    private void ShowKnowledge(int knowledge, int maximum)
    {
        LevelUpAmountText.Text = Texts.Format("{0:N0}", m_shownLevel);
        KnowledgeBarFill.PopulatePercentage(FillOf(knowledge, maximum));
        KnowledgeBarText.Text = m_shownLevel >= PlayInstance.PlayMaxLevel
            ? Texts.Get("Manage_LevelUpBtn_Maxed")
            : Texts.Format("{0}/{1}", knowledge, maximum);
    }

    /// <summary>
    /// The cast keeps the fraction, so 20 of 80 gives 0.25 and not 0. A maximum of zero, or a play
    /// at its highest level, gives an empty bar.
    /// </summary>
    private float FillOf(int knowledge, int maximum) =>
        maximum > 0 && m_shownLevel < PlayInstance.PlayMaxLevel ? (float)knowledge / maximum : 0;
}
