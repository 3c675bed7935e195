namespace Gridvale.Ui;

/// <summary>
/// The thin mark beside a vertical scroll view that shows how much there is, and where the view is in it.
/// </summary>
public sealed class ScrollThumb : Component
{
    private const float c_leastShare = 0.06f;

    protected override void OnLateUpdate()
    {
        var view = Node.Parent!.Require<ScrollView>();
        float share = MathF.Max(view.Viewport.Size.Y / MathF.Max(view.Content.Size.Y, 1), c_leastShare);
        Node.Require<Image>().Enabled = share < 0.999f;
        float bottom = Maths.Clamp01(view.NormalisedPosition.Y) * (1 - share);
        Node.AnchorMin = Node.AnchorMin with { Y = bottom };
        Node.AnchorMax = Node.AnchorMax with { Y = bottom + share };
    }
}
