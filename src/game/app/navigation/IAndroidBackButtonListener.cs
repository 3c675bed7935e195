namespace Gridvale.App;

/// <summary>A screen or popup that handles the back key itself.</summary>
public interface IAndroidBackButtonListener
{
    void OnBackButtonPressed();
}
