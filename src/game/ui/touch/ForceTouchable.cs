namespace Gridvale.Ui;

/// <summary>
/// A touch area that answers a firm press alone: it tells the <see cref="ForceTouchTrigger"/> on its node when one
/// begins and when it ends. It never takes the pointer itself, so a light tap goes to whatever lies beneath.
/// </summary>
public sealed class ForceTouchable : Touchable
{
    private ForceTouchTrigger? m_trigger;

    /// <summary>A firm press is held on it.</summary>
    public bool Touched { get; set; }

    private ForceTouchTrigger Trigger => m_trigger ??= Node.Require<ForceTouchTrigger>();

    // Asked only while the pointer is over the area, which is where a firm press may start or ease off.
    public override bool Raycast(Vector2 displayPoint)
    {
        if (IsActiveAndEnabled && Input.TouchPressureSupported && Input.IsPointerDown && IsFirm(Input.Touch!.Value))
        {
            if (!Touched)
            {
                Trigger.OnPointerDown();
                Touched = true;
            }

            return false;
        }

        if (Touched)
        {
            FinishTouches();
        }

        return false;
    }

    public void FinishTouches()
    {
        Trigger.OnPointerUp();
        Touched = false;
    }

    // A press that slid off the area ends here, since the area is no longer asked.
    protected override void OnUpdate()
    {
        if (Touched && !Input.IsPointerDown)
        {
            FinishTouches();
        }
    }

    private static bool IsFirm(Touch touch) =>
        touch.Pressure / touch.MaximumPossiblePressure >= ForceTouchableManager.Instance!.Threshold;
}
