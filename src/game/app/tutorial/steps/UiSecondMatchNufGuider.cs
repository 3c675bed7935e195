namespace Gridvale.App;

/// <summary>Points at the second match.</summary>
public sealed class UiSecondMatchNufGuider : UiNufStepGuider;
