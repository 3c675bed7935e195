namespace Gridvale.Engine;

/// <summary>Walks one canvas layer in tree order and adds its graphics to a draw list.</summary>
internal readonly struct LayerWalk(Canvas layer, DrawList list, Matrix4x4 worldToTarget)
{
    public static void Paint(Canvas layer, DrawList list) =>
        new LayerWalk(layer, list, layer.WorldToTarget)
            .Paint(layer.Node, CanvasGroup.AlphaAt(layer.Node.Parent), null, null);

    /// <param name="stepped">
    /// Where the parent lies on the target, when it moves in whole pixels: the node is then placed from it, so that
    /// it moves with it exactly.
    /// </param>
    private void Paint(Node node, float alpha, Rect? clip, Matrix4x4? stepped)
    {
        Mask? mask = null;
        bool steps = stepped is not null;
        bool clips = false;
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
                    clips = true;
                    break;
                case PixelSteps { Enabled: true }:
                    steps = true;
                    break;
                case Mask { Enabled: true } shaped:
                    mask = shaped;
                    break;
            }
        }

        var toTarget = stepped is { } parent ? LocalPose(node) * parent
            : steps ? InWholePixels(node.LocalToWorld * worldToTarget) : default;
        if (clips)
        {
            var box = node.Rect.Transform(steps ? toTarget : node.LocalToWorld * worldToTarget);
            clip = clip?.Intersect(box) ?? box;
        }

        if (alpha <= 0 || clip is { IsEmpty: true })
        {
            return;
        }

        bool isMasking = PaintGraphics(node, alpha, clip, mask, steps ? toTarget : null);
        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf)
            {
                Paint(child, alpha, clip, steps ? toTarget : null);
            }
        }

        if (isMasking)
        {
            list.PopMask();
        }
    }

    /// <summary>The node's scale, turn and place within its parent.</summary>
    private static Matrix4x4 LocalPose(Node node)
    {
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
        local.Translation = node.LocalPosition;
        return local;
    }

    /// <summary>Moves a placement on the target to the nearest whole pixel, unless it has depth to it.</summary>
    private static Matrix4x4 InWholePixels(Matrix4x4 toTarget)
    {
        if (toTarget.M14 == 0 && toTarget.M24 == 0 && toTarget.M34 == 0 && toTarget.M44 == 1)
        {
            (toTarget.M41, toTarget.M42) = (MathF.Round(toTarget.M41), MathF.Round(toTarget.M42));
        }

        return toTarget;
    }

    private bool PaintGraphics(Node node, float alpha, Rect? clip, Mask? mask, Matrix4x4? stepped)
    {
        bool isMasking = false;
        foreach (var component in node.ComponentSpan)
        {
            if (component is not Graphic { Enabled: true } graphic)
            {
                continue;
            }

            var toTarget = stepped ?? node.LocalToWorld * worldToTarget;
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
