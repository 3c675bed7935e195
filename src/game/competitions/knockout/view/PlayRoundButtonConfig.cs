namespace Gridvale.Competitions;

/// <summary>One round in the row over the bracket, with its prize.</summary>
public sealed class PlayRoundButtonConfig
{
    public Node CurrentRound = null!;
    public Node CompletedRound = null!;
    public Node FutureRound = null!;
    public Node RewardParent = null!;
    public SmartText RewardValue = null!;

    /// <param name="roundsAhead">0 for the round being played, and less for one that has been won.</param>
    public void Show(int roundsAhead, int prize)
    {
        CompletedRound.SetActive(roundsAhead < 0);
        CurrentRound.SetActive(roundsAhead == 0);
        FutureRound.SetActive(roundsAhead > 0);
        RewardParent.SetActive(roundsAhead >= 0);
        RewardValue.Text = Texts.Format("<img=gold_small/> {0}", prize);
    }
}
