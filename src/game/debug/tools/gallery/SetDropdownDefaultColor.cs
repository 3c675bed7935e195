namespace Gridvale.QA;

/// <summary>Gives a dropdown's caption its default colour while the first entry is chosen, and white otherwise.</summary>
public sealed class SetDropdownDefaultColor : Component
{
    public SmartText Caption = null!;

    public Colour DefaultColor { get; set; } = Theme.Quiet;

    public void OnValueChanged(int value) => Caption.Colour = value == 0 ? DefaultColor : Colour.White;
}
