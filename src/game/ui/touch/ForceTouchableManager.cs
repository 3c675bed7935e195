namespace Gridvale.Ui;

/// <summary>How firm a press must be for a <see cref="ForceTouchable"/>. One lives on the root object.</summary>
public sealed class ForceTouchableManager : SingletonInstance<ForceTouchableManager>
{
    /// <summary>The share of the device's firmest possible press from which a press is firm.</summary>
    public float Threshold { get; set; } = 0.5f;
}
