namespace Gridvale.InboxStore;

/// <summary>One gift box: its closed and open looks, each with a picture for every currency.</summary>
public sealed class GiftConfig
{
    public Node Parent = null!;
    public Node ActiveState = null!;
    public Node ReceivedState = null!;
    public Node ActiveIconParent = null!;
    public Node ReceivedIconParent = null!;
}
