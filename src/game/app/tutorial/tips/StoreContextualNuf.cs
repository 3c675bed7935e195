/*
 * Hides ObjectsToHide while the store tip talks, and shows them again when it ends.
 */
namespace Gridvale.App;

/// <summary>Explains the store, when it first opens on its funds.</summary>
public sealed class StoreContextualNuf() : ContextualNuf(ContextNUF.Store, "Tip_Store")
{
    public Node FundsTab = null!;

    public List<Node> ObjectsToHide { get; } = [];

    protected override void OnStart()
    {
        // Without the IsDue test, a seen tip would hide the nodes and never talk to bring them
        // back.
        if (IsDue && FundsTab.ActiveSelf)
        {
            ObjectsToHide.ForEach(node => node.SetActive(false));
            Show();
        }
    }

    protected override void OnTalkingHeadsFinished()
    {
        ObjectsToHide.ForEach(node => node.SetActive(true));
        base.OnTalkingHeadsFinished();
    }
}
