namespace ZT.Utility;

/// <summary>Switches all pointer input to widgets off and on.</summary>
public static class InputDisabler
{
    public static void SetInputActive(bool active) => PointerEvents.Enabled = active;

    /// <summary>
    /// Keeps input off for a second, so that a tap meant for the last screen does not land on this one.
    /// </summary>
    public static IEnumerator DisableInputTemp()
    {
        using var scope = new InputDisableScope();
        yield return Wait.Seconds(1);
    }
}
