namespace Gridvale.Ui;

/// <summary>Turns its node about the up axis along a looping curve of degrees over seconds.</summary>
public sealed class Roatator : Component
{
    private float m_time;

    public Curve? RotateY { get; set; }
    public float Speed { get; set; } = 1;

    protected override void OnUpdate()
    {
        if (RotateY is { Duration: > 0 })
        {
            m_time = Maths.Repeat(m_time + (Time.Delta * Speed), RotateY.Duration);
            Node.LocalAngles = new Vector3(0, RotateY.Evaluate(m_time), 0);
        }
    }
}
