namespace Gridvale.App;

/// <summary>One of the error popup's two buttons, which is gold when it is the call to action.</summary>
public sealed class ErrorPopupButton : Component
{
    public LocaliseText Caption = null!;
    public Plate Background = null!;

    private Colour? m_plainColour;

    public void Populate(bool visible, string? key, bool isCallToAction)
    {
        Node.SetActive(visible);
        Caption.Key = key ?? "";
        m_plainColour ??= Background.Colour;
        Background.Colour = isCallToAction ? Theme.Gold : m_plainColour.Value;
        Caption.Colour = Theme.InkOn(Background.Colour);
    }
}
