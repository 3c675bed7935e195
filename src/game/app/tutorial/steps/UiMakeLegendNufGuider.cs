namespace Gridvale.App;

/// <summary>Points the way to the tight end after the second match.</summary>
public sealed class UiMakeLegendNufGuider : UiNufStepGuider;
