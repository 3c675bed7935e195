namespace Gridvale.App;

/// <summary>The mentor's welcome. A new player's knockout starts afresh.</summary>
public sealed class UiIntroductionNufStep : UiNufStepController
{
    public UiIntroductionNufStep() => Serve(NUFSteps.Introduction, "NUFIntroduction", advances: true);

    protected override void OnStart()
    {
        Activate();
        if (IsUsersStep)
        {
            AppManager.Instance.StartRoutine(new ResetDailyBracketRequest().Run(0, false));
        }
    }
}
