/*
 * Fills one summary card by switching its three marker nodes and composing a single line of text
 * from the points the caller passes in.
 */
namespace Gridvale.Recruitment;

/// <summary>One card of a draw's summary, marked as new or with what its duplicate paid.</summary>
public sealed class UIGachaSummaryCardUI : Component
{
    public UiRecruitFolderPopulator Folder = null!;
    public Node VipNode = null!;
    public Node NewNode = null!;
    public Node DuplicateNode = null!;
    public SmartText DupePointsText = null!;

    public void Init(bool vipBonus, bool isNew, bool duplicate, int trainingPoints, int recruitPoints)
    {
        VipNode.SetActive(vipBonus);
        NewNode.SetActive(isNew);
        DuplicateNode.SetActive(duplicate);

        // Recruit points come first and zero amounts drop out, so 0 recruit and 25 training points
        // give only the training part; if both are zero, the knowledge text stands in.
        string points = (recruitPoints > 0 ? $"+<img=legend1/> {recruitPoints} " : "")
            + (trainingPoints > 0 ? $"+<img=training1/> {trainingPoints}" : "");
        DupePointsText.Text = points.Length > 0 ? points : Texts.Get("Talent_Summary_Knowledge");
    }
}
