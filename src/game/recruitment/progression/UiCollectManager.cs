/*
 * Copies the last draw from the recruitment manager on start and steps through it with a single
 * index that runs over the athletes and then the plays. Each change of the index must be followed
 * by Refresh, which sets the count, the buttons and the card from it.
 */
namespace Gridvale.Recruitment;

/// <summary>Leafs through the cards of the last draw, athletes first.</summary>
public sealed class UiCollectManager : Component, IAndroidBackButtonListener
{
    public SmartText ItemCountText = null!;
    public UiAthleteCardPopulator AthleteCard = null!;
    public UiPlayCard PlayCard = null!;
    public Node NextButton = null!;
    public Node CloseButton = null!;

    private List<AthleteInstance> m_athletes = [];
    private List<PlayInstance> m_plays = [];
    private int m_index;

    /// <summary>
    /// Has no bounds check of its own; Refresh hides the button on the last card.
    /// </summary>
    public void NextOnClick()
    {
        m_index++;
        Refresh();
    }

    public void CloseOnClick() => StartRoutine(AppManager.TransitionManager.NotifyAndChange("RecruitScreen"));

    public void OnBackButtonPressed() => CloseOnClick();

    protected override void OnStart()
    {
        var draw = AppManager.RecruitmentManager;
        // OfType drops draws without an athlete, so they count neither in the total nor as a step.
        m_athletes = [.. draw.DraftedAthletes.Select(drawn => drawn.Athlete).OfType<AthleteInstance>()];
        m_plays = [.. draw.DraftedPlays.Select(drawn => drawn.Play)];
        Refresh();
    }

    private void Refresh()
    {
        int total = m_athletes.Count + m_plays.Count;
        // For an empty draw the minimum gives 0 of 0, and only Close is shown.
        ItemCountText.Text = Texts.Get("Collect_ItemCount", Math.Min(m_index + 1, total), total);
        NextButton.SetActive(m_index + 1 < total);
        CloseButton.SetActive(m_index + 1 >= total);

        // Hidden between items, so that each card pops in afresh.
        AthleteCard.Hide();
        PlayCard.Hide();
        if (m_index < m_athletes.Count)
        {
            AthleteCard.Show();
            AthleteCard.AthleteInstance = m_athletes[m_index];
        }
        else if (m_index < total)
        {
            PlayCard.Show();
            // With 3 athletes, index 3 is the first play: 3 - 3 = 0.
            PlayCard.Play = m_plays[m_index - m_athletes.Count];
        }
    }
}
