namespace Gridvale.Competitions;

/// <summary>
/// Scrolls a season map laid out as a recycling list in a scroll view, for a map without a camera of its own. The
/// list runs from the last season at its top down to season 0, so the content's height falls from
/// <see cref="ContentBottom"/>, where season 0 is in view, to 0 at the top of the map.
/// </summary>
public sealed class CampaignMapScroll : ScrollRectContentPopulator
{
    public const float ContentBottom = 48501;
    public const float ScrollAnimationOffsetFromMatch = 0.4f;

    private const float c_visibleSeasonHeight = 2048;
    private const float c_glideRate = 3;

    public ScrollView ScrollRect = null!;
    public ScrollRectContentLayout Layout = null!;

    private Routine? m_scrollAnimation;

    /// <summary>How far the content has scrolled down from the top of the map.</summary>
    public float ContentHeight => Layout.Node.Offset.Y;

    public int ElementCount => Layout.ElementCount;

    public int VisibleSeason =>
        Math.Clamp(ElementCount - 1 - Maths.FloorToInt(ContentHeight / c_visibleSeasonHeight), 0, ElementCount - 1);

    public bool IsScrollAnimating => m_scrollAnimation is { IsRunning: true };

    /// <summary>The content's height at which a season's foot meets the foot of the view.</summary>
    public float BottomOfSeason(int season) => season == 0
        ? ContentBottom
        : Math.Clamp(ContentBottom - (Layout.ElementSize * season) - (Layout.Padding.Bottom * 0.5f), 0, ContentBottom);

    public float TopOfSeason(int season) =>
        Math.Clamp(Layout.ElementSize * (ElementCount - 1 - season), 0, ContentBottom);

    /// <summary>The row that shows a season, filled with it at once if it shows another.</summary>
    public UiCampaignSeasonPopulator GetSeasonRootObj(int season)
    {
        var rows = Layout.Node.Children;
        var root = rows[(ElementCount - 1 - season) % rows.Count].Require<UiCampaignSeasonPopulator>();
        root.Populate(season, asyncPopulation: false, reversedPopulation: false);
        return root;
    }

    public void ScrollTo(int season, int match, bool animate)
    {
        var widget = GetSeasonRootObj(season).WidgetOf(match);
        float fromMatch = Math.Clamp(BottomOfSeason(season) + 1 + MathF.Abs(widget.Node.Offset.Y), 0, ContentBottom);
        float above = Math.Clamp(
            fromMatch + (ScrollAnimationOffsetFromMatch * (Layout.ElementSize - BottomOfSeason(ElementCount - 1))),
            0,
            ContentBottom);
        float target = MathF.Min(BottomOfSeason(season), MathF.Max(above, TopOfSeason(season)));
        m_scrollAnimation?.Stop();
        if (animate)
        {
            m_scrollAnimation = StartRoutine(Glide(target));
        }
        else
        {
            MoveContent(target);
        }
    }

    public override void PopulateChild(Node child, int index) =>
        child.Require<UiCampaignSeasonPopulator>().Populate(ElementCount - 1 - index, true, false);

    private IEnumerator Glide(float target)
    {
        ScrollRect.Vertical = false;
        try
        {
            while (MathF.Abs(target - ContentHeight) > 2)
            {
                MoveContent(ContentHeight + ((target - ContentHeight) * Time.Delta * c_glideRate));
                yield return null;
            }

            MoveContent(target);
        }
        finally
        {
            ScrollRect.Vertical = true;
        }
    }

    private void MoveContent(float height)
    {
        ScrollRect.StopMovement();
        Layout.Node.Offset = Layout.Node.Offset with { Y = height };
    }
}
