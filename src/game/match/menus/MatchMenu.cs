namespace Gridvale.Match;

/// <summary>A window over the match, with a dimmer behind it and the clips "In" and "Out".</summary>
public abstract class MatchMenu : Component
{
    protected bool IsDeployed { get; private set; }

    public void OutAnimationFinished() => Node.SetActive(IsDeployed);

    /// <returns>Whether that was a change.</returns>
    protected bool Deploy(bool deployed, DarkinatorInstance dimmer)
    {
        if (deployed == IsDeployed)
        {
            return false;
        }

        IsDeployed = deployed;
        Node.SetActive(true);
        Node.Require<CanvasGroup>().Interactable = deployed;
        Node.Require<ClipPlayer>().Play(deployed ? "In" : "Out");
        dimmer.SetShouldBeActive(deployed);
        return true;
    }
}
