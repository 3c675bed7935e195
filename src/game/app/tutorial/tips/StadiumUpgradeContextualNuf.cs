namespace Gridvale.App;

/// <summary>Explains the stadium, when its popup first opens.</summary>
public sealed class StadiumUpgradeContextualNuf() : ContextualNuf(ContextNUF.StadiumUpgrade, "Tip_Stadium")
{
    protected override void OnStart() => Show();
}
