namespace Gridvale.Match;

/// <summary>The beams that join the two cards of each clash across the field.</summary>
public sealed class ClashResultBars : Component
{
    private static ClashResultBars? s_instance;

    public ClashResultBarInstance[] TheBars = [];

    /// <param name="teamIndex">The place of the user's card in its row.</param>
    /// <param name="resultInt">Above 0 when the user's athlete won.</param>
    public static void ShowResult(int teamIndex, int resultInt)
    {
        if (s_instance.IsAlive())
        {
            s_instance.TheBars.ElementAtOrDefault(teamIndex)?.ShowResult(resultInt);
        }
    }

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
