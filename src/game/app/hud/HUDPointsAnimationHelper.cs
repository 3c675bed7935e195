/*
 * Moves a shown number towards CurrentPoints at a steady rate, up or down, and writes it to the
 * label. Setting CurrentPoints alone shows nothing: Advance, called once a frame, starts and steps
 * the count, while Snap jumps straight to the end.
 */
namespace Gridvale.App;

/// <summary>One currency of the top frame, counting towards its balance.</summary>
public sealed class HUDPointsAnimationHelper(SmartText label, string textFormat, float seconds, Action<int> onGain)
{
    private double m_pointsPerSecond;

    public int CurrentPoints { get; set; }
    public double DisplayPoints { get; private set; }
    public bool IsAnimating => m_pointsPerSecond != 0;

    public void Snap()
    {
        m_pointsPerSecond = 0;
        Show(CurrentPoints);
    }

    public void Advance(float deltaTime)
    {
        double gap = CurrentPoints - DisplayPoints;
        // Speed and onGain belong to the start of a count. With seconds at 2 and 60 frames a
        // second, a gap of 300 runs at 150 a second, but a gap of 10 at 60, not 5.
        if (!IsAnimating && gap != 0)
        {
            // At least a point a frame, so that a small change does not crawl.
            m_pointsPerSecond = Math.CopySign(Math.Max(Math.Abs(gap) / seconds, Display.TargetFrameRate), gap);
            if (gap > 0)
            {
                onGain((int)gap);
            }
        }

        if (!IsAnimating)
        {
            return;
        }

        double next = DisplayPoints + (m_pointsPerSecond * deltaTime);
        // The test follows the direction, and Snap lands exactly on the balance.
        if (m_pointsPerSecond > 0 ? next >= CurrentPoints : next <= CurrentPoints)
        {
            Snap();
        }
        else
        {
            Show(next);
        }
    }

    private void Show(double points)
    {
        DisplayPoints = points;
        label.Text = Texts.Format(textFormat, (int)points);
    }
}
