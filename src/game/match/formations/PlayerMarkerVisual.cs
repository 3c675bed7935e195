namespace Gridvale.Match;

/// <summary>
/// A marker's pip. Its layers lie apart from it, each among the same layers of the other pips, so that no shadow
/// falls on a neighbour.
/// </summary>
public sealed class PlayerMarkerVisual : Component
{
    public Node[] Layers = [];

    public void SetActive(bool active) => Node.SetActive(active);

    public void UpdateMarkerVisibility()
    {
        var marker = Node.Parent!;
        foreach (var layer in Layers)
        {
            layer.SetActive(marker.ActiveSelf && Node.ActiveSelf);
            layer.Offset = marker.Offset;
        }
    }
}
