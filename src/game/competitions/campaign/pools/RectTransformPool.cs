namespace Gridvale.Competitions;

/// <summary>The campaign map's plain marks.</summary>
public sealed class RectTransformPool : UIObjectPool<Node>;
