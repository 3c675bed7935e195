namespace Gridvale.App;

/// <summary>Explains the knockout to a player who has yet to enter one.</summary>
public sealed class DailyKnockoutContextualNuf() : ContextualNuf(ContextNUF.KnockoutIntroduction, "Tip_Knockout")
{
    public List<Node> CoachObjectsToDisable { get; } = [];

    public override void Show()
    {
        if (!IsDue)
        {
            return;
        }

        if (AppManager.DailyBracketManager is { CurrentBracketTournament: > 0 } or { CurrentRound: > 0 })
        {
            MarkSeen();
            return;
        }

        CoachObjectsToDisable.ForEach(node => node.SetActive(false));
        base.Show();
    }
}
