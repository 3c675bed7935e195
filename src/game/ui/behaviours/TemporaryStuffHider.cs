namespace Gridvale.Ui;

/// <summary>
/// Hides stand-ins while a scene is put together, and shows them again in the game's first frame. A scene can hide
/// what it builds early and let this bring it out once the game runs.
/// </summary>
public sealed class TemporaryStuffHider : Component
{
    private bool m_hasShown;

    /// <summary>Whether a scene that is being put together wants its stand-ins out of sight.</summary>
    public bool DoHideStuff { get; set; }

    public List<Node> StuffToHide { get; } = [];

    /// <summary>What was hidden, as it was when it was hidden.</summary>
    public List<Node> TheHiddenThings { get; } = [];

    public bool IsStuffHidden { get; private set; }

    /// <summary>Hides or shows the stand-ins, when that changes anything.</summary>
    public void SetHidden(bool isHidden)
    {
        if (isHidden == IsStuffHidden)
        {
            return;
        }

        IsStuffHidden = isHidden;
        TheHiddenThings.Clear();
        TheHiddenThings.AddRange(StuffToHide.Where(thing => thing.IsAlive()));
        TheHiddenThings.ForEach(thing => thing.SetActive(!isHidden));
    }

    protected override void OnUpdate()
    {
        if (m_hasShown)
        {
            return;
        }

        m_hasShown = true;
        foreach (var thing in TheHiddenThings.Where(thing => thing.IsAlive()))
        {
            thing.SetActive(true);
        }
    }
}
