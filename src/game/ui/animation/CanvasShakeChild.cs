namespace Gridvale.Ui;

/// <summary>A layer that the <see cref="CanvasShakeManager"/> moves as a whole. It must rest with no offset.</summary>
public sealed class CanvasShakeChild : Component
{
    protected override void OnStart() => CanvasShakeManager.Instance?.RegisterShakeChild(this);
}
