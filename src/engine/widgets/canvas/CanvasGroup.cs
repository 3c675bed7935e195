namespace Gridvale.Engine;

/// <summary>Fades, disables or lets the pointer through everything under its node.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls under it do nothing but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the groups' alphas from a node up.</summary>
    public static float AlphaAt(Node? node) =>
        node is null ? 1 : (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * AlphaAt(node.Parent);
}
