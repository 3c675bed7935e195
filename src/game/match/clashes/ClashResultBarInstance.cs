/*
 * Picks one of three beams by the sign of a clash's result, plays their shared clip, and hides the
 * whole node on the first update that finds the clip no longer running.
 */
namespace Gridvale.Match;

/// <summary>One clash's beam, which shows for as long as its clip plays.</summary>
public sealed class ClashResultBarInstance : Component
{
    public Node UserWins = null!;
    public Node AiWins = null!;
    public Node NobodyWins = null!;

    public void ShowResult(int result)
    {
        Node.SetActive(true);
        UserWins.SetActive(result > 0);
        AiWins.SetActive(result < 0);
        NobodyWins.SetActive(result == 0);
        CodeAnimationStandardCurves.ClassicAnimation(Node, "AthleteCard_ConnectionLines", false);
    }

    protected override void OnUpdate() => Node.SetActive(CodeAnimationStandardCurves.IsObjectAnimating(Node));
}
