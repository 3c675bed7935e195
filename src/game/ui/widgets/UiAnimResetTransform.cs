namespace Gridvale.Ui;

/// <summary>Puts its node back in its first pose whenever it is shown or hidden, so no clip starts half way.</summary>
public sealed class UiAnimResetTransform : Component
{
    private (Vector2 Offset, Quaternion Rotation, Vector3 Scale)? m_savedPose;

    public void ResetPose()
    {
        m_savedPose ??= (Node.Offset, Node.LocalRotation, Node.LocalScale);
        (Node.Offset, Node.LocalRotation, Node.LocalScale) = m_savedPose.Value;
    }

    protected override void OnEnable() => ResetPose();

    protected override void OnDisable() => ResetPose();
}
