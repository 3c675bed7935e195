namespace Gridvale.Engine;

/// <summary>Walks one canvas layer in tree order and adds its graphics to a draw list.</summary>
internal readonly struct LayerWalk(Canvas layer, DrawList list, Matrix4x4 worldToTarget)
{
    public static void Paint(Canvas layer, DrawList list) =>
        new LayerWalk(layer, list, layer.WorldToTarget).Paint(layer.Node, CanvasGroup.AlphaAt(layer.Node.Parent), null);

    private void Paint(Node node, float alpha, Rect? clip)
    {
        Mask? mask = null;
        foreach (var component in node.ComponentSpan)
        {
            switch (component)
            {
                case Canvas canvas when canvas != layer && (canvas.IsLayer || !canvas.Enabled):
                    return;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { Enabled: true }:
                    var box = node.Rect.Transform(node.LocalToWorld * worldToTarget);
                    clip = clip?.Intersect(box) ?? box;
                    break;
                case Mask { Enabled: true } shaped:
                    mask = shaped;
                    break;
            }
        }

        if (alpha <= 0 || clip is { IsEmpty: true })
        {
            return;
        }

        bool isMasking = PaintGraphics(node, alpha, clip, mask);
        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf)
            {
                Paint(child, alpha, clip);
            }
        }

        if (isMasking)
        {
            list.PopMask();
        }
    }

    private bool PaintGraphics(Node node, float alpha, Rect? clip, Mask? mask)
    {
        bool isMasking = false;
        foreach (var component in node.ComponentSpan)
        {
            if (component is not Graphic { Enabled: true } graphic)
            {
                continue;
            }

            var toTarget = node.LocalToWorld * worldToTarget;
            if (mask is not { ShowsGraphic: false } && !IsClippedAway(graphic, toTarget, clip))
            {
                var tint = graphic.Tint with { A = graphic.Tint.A * alpha };
                graphic.Draw(new CanvasPen(list, worldToTarget, toTarget, tint, clip));
            }

            if (mask is not null && !isMasking && !graphic.Mesh.IsEmpty)
            {
                list.PushMask(graphic.Mesh.Vertices, graphic.Mesh.Indices, toTarget, graphic.Texture, clip);
                isMasking = true;
            }
        }

        return isMasking;
    }

    // A graphic with an empty mesh draws for itself, and so has no bounds to go by.
    private static bool IsClippedAway(Graphic graphic, in Matrix4x4 toTarget, Rect? clip) =>
        clip is { } box && !graphic.Mesh.IsEmpty && !box.Overlaps(graphic.Bounds.Transform(toTarget));
}
