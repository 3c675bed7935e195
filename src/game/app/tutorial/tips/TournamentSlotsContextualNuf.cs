namespace Gridvale.App;

/// <summary>Explains the challengers' timers, and has them reset this once.</summary>
public sealed class TournamentSlotsContextualNuf()
    : ContextualNuf(ContextNUF.PlayedAllTournamentSlots, "Tip_TournamentSlots")
{
    protected override IEnumerator SendFlag() =>
        new AutoRetryRequestHandler(new PushContextualNufAndResetSlotsRequest()).Run();
}
