namespace Gridvale.Engine;

// Space is x right, y up and z away from the viewer. Under a canvas one unit is one canvas unit, whatever the window.
public sealed partial class Node
{
    private Matrix4x4 m_localToWorld;
    private bool m_poseIsCached;

    /// <summary>Where the pivot lies in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + Offset, Z);
        set
        {
            Offset = value.XY() - AnchorPoint;
            Z = value.Z;
        }
    }

    public float Z
    {
        get;
        set => SetPose(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => SetPose(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetPose(ref field, value);
    } = Vector3.One;

    /// <summary>The local rotation as degrees about x, y and z.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    /// <summary>The local turn in the plane of the screen, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => LocalAngles.Z;
        set => LocalRotation = Maths.Euler(0, 0, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (!m_poseIsCached)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                m_localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                m_poseIsCached = true;
            }

            return ref m_localToWorld;
        }
    }

    /// <summary>The identity while the node is scaled to nothing, which has no inverse.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    private void SetWorldPose(Matrix4x4 world)
    {
        if (Matrix4x4.Decompose(world * Parent!.WorldToLocal, out var scale, out var rotation, out var position))
        {
            LocalScale = scale;
            LocalRotation = rotation;
            LocalPosition = position;
        }
    }

    private void SetPose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            ForgetPose();
        }
    }

    private void ForgetPose()
    {
        if (m_poseIsCached)
        {
            m_poseIsCached = false;
            foreach (var child in m_children)
            {
                child.ForgetPose();
            }
        }
    }
}
