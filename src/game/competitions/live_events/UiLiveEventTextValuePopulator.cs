namespace Gridvale.Competitions;

/// <summary>Puts the tournament's rule values into the text of the localised label on its node.</summary>
public sealed class UiLiveEventTextValuePopulator : Component
{
    private LocaliseText Label => Node.Require<LocaliseText>();

    protected override void OnWake() => Label.OnLocalise += Populate;

    protected override void OnEnable() => Populate();

    private void Populate() => Label.OverrideText = AppManager.LiveEventsManager.InsertRuleValues(Label.LocalisedText);
}
