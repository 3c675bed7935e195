namespace Gridvale.Engine;

/// <summary>A component that hears when another scene covers its own, and when that one has gone.</summary>
public interface ISceneFocusListener
{
    void OnSceneLostFocus()
    {
    }

    void OnSceneRegainedFocus()
    {
    }
}
