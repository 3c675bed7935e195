namespace Gridvale.Competitions;

/// <summary>Closes the alert whose template it is part of.</summary>
public sealed class GenericAlertPopUpButton : Component
{
    public void OnClosePressed()
    {
        if (Node.GetInParent<GenericAlertPopupManager>() is { } popup)
        {
            popup.OnPopupClosePressed();
        }
        else
        {
            Log.Error("No GenericAlertPopupManager in the parents of: " + Node.Name);
        }
    }
}
