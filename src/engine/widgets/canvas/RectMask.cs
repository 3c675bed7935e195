namespace Gridvale.Engine;

/// <summary>Confines drawing and the pointer, under its node, to the node's upright rectangle. Costs nothing to draw.</summary>
public sealed class RectMask : Component;
