namespace Gridvale.App;

/// <summary>Speaks before the first match, and offers the colour-blind pie before both of the tutorial's.</summary>
public sealed class UiPreMatchNufStep : UiNufStepController
{
    public Node ColourBlindToggle = null!;

    public UiPreMatchNufStep() => Serve(NUFSteps.FirstMatch_InMatch, "DailyBracketPrematch", advances: false);

    protected override void OnStart()
    {
        ColourBlindToggle.SetActive(IsUsersStep || TutorialKit.IsOn(NUFSteps.SecondMatch_InMatch));
        Activate();
    }
}
