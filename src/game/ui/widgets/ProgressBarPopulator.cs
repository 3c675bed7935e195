/*
 * Turns a value into a fraction and stretches the foreground to it by moving its upper anchor, so
 * no pixel size is needed.
 */
namespace Gridvale.Ui;

/// <summary>A bar whose foreground covers a fraction of its background, whatever size the layout gives that.</summary>
public class ProgressBarPopulator : Component
{
    public Node ForegroundBar = null!;

    public enum ProgressBarType
    {
        Horizontal,
        Vertical,
    }

    public ProgressBarType BarType { get; set; }

    public float Percentage { get; private set; }

    public void Populate(float progress, float max) => PopulatePercentage(progress / max);

    public void Populate(float progress, float min, float max) => PopulatePercentage((progress - min) / (max - min));

    public void PopulatePercentage(float percentage)
    {
        // An empty range gives 0 / 0, which is NaN and counts as an empty bar.
        Percentage = float.IsNaN(percentage) ? 0 : Maths.Clamp01(percentage);
        // The enum's value is the axis index: Vertical (1) at 0.25 gives (1, 0.25), a full-width
        // bar a quarter high.
        ForegroundBar.AnchorMax = Vector2.One.WithElement((int)BarType, Percentage);
        ForegroundBar.SetActive(Percentage > 0);
    }
}
