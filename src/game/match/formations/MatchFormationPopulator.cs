/*
 * Turns a formation string into a plan and lays its spots and routes over the fixed arrays of
 * markers and arrows. SetFormation, ShowFormation and HideFormation record what is wanted. Without
 * UseAnimationsInMatch they draw at once; with it, OnUpdate compares the wanted state with the
 * last one it handled, then draws and starts a clip. RunRoutes afterwards moves markers along the
 * arrows that Draw has laid out.
 */
namespace Gridvale.Match;

/// <summary>Draws a formation with a fixed stock of markers and arrows, on a play card or on the field.</summary>
public sealed class MatchFormationPopulator : Component
{
    public MatchFormationAthlete[] Athletes = [];
    public FormationArrow[] Arrows = [];

    private FormationPlan? m_plan;
    /// <summary>
    /// Set in OnUpdate alone, so it stays false while UseAnimationsInMatch is off, and RunRoutes
    /// then returns early.
    /// </summary>
    private bool m_currentlyVisible;
    private bool m_shouldBeVisible;
    private bool m_shouldShowArrows;
    private bool m_formationRefresh;

    /// <summary>
    /// The negative Y turns the plan over: a spot at (100, 50) becomes (50, -40) before Projection.
    /// </summary>
    public Vector2 Scale { get; set; } = new(0.5f, -0.8f);

    /// <summary>Takes a scaled point to where it is drawn; the field bends the plan into perspective with it.</summary>
    public Func<Vector2, Vector2> Projection { get; set; } = point => point;

    public float ArrowWidth { get; set; } = 5;

    public float UVScale { get; set; } = 0.5f;

    public float ArrowHeadSize { get; set; } = 6;

    public Colour RouteColour { get; set; } = Theme.ShortPass;

    public Colour BlockColour { get; set; } = Theme.Text;

    /// <summary>Shows and hides by clips, once a frame, so that a hide followed by a show does not flicker.</summary>
    public bool UseAnimationsInMatch { get; set; }

    public void SetFormation(string? formation, bool showArrows = true)
    {
        var plan = FormationPlan.Parse(formation);
        if (plan is null)
        {
            // m_plan keeps its old value here, so a later ShowFormation brings back the last plan
            // that parsed.
            HideFormation();
            return;
        }

        m_plan = plan;
        // A new plan for a formation already on show leaves both visibility flags equal, and
        // without this OnUpdate would skip the redraw.
        m_formationRefresh = true;
        ShowFormation(showArrows);
    }

    public void ShowFormation(bool showArrows = true)
    {
        (m_shouldBeVisible, m_shouldShowArrows) = (true, showArrows);
        if (!UseAnimationsInMatch)
        {
            Draw(m_plan);
        }
    }

    public void HideFormation()
    {
        m_shouldBeVisible = false;
        if (!UseAnimationsInMatch)
        {
            Draw(null);
        }
    }

    /// <param name="whichMode">Above 0 for the offence's pips, below 0 for the defence's.</param>
    public void SetOffenseDefenseMode(int whichMode)
    {
        // Zero switches both pips off. Their layers take up the change at the next Show or Hide.
        foreach (var athlete in Athletes)
        {
            athlete.OffensePip.SetActive(whichMode > 0);
            athlete.DefensePip?.SetActive(whichMode < 0);
        }
    }

    /// <summary>Moves each athlete who has a route a share of the way along it.</summary>
    public void RunRoutes(float progress)
    {
        if (m_plan is null || !m_currentlyVisible || !m_shouldShowArrows)
        {
            return;
        }

        foreach (var (index, route) in m_plan.Routes.Take(Arrows.Length).Index())
        {
            // A route belongs to the athlete whose spot equals its first point. Counting the spots
            // before it gives his index: a match on the third spot gives 2, and no match gives
            // Spots.Count, which the next test rejects.
            int runner = m_plan.Spots.TakeWhile(spot => spot.Location != route.Points.FirstOrDefault()).Count();
            if (route.Points.Count > 1 && runner < Math.Min(m_plan.Spots.Count, Athletes.Length))
            {
                ShowAt(Athletes[runner], Arrows[index].PointAt(progress));
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!UseAnimationsInMatch || (m_currentlyVisible == m_shouldBeVisible && !m_formationRefresh))
        {
            return;
        }

        if (m_shouldBeVisible)
        {
            Draw(m_plan);
        }

        // On a hide nothing is redrawn, so the markers are still there for Pips_Out. A formation
        // set and hidden within one frame, while none was visible, plays no clip.
        if (m_shouldBeVisible || m_currentlyVisible)
        {
            CodeAnimationStandardCurves.ClassicAnimation(Node, m_shouldBeVisible ? "Pips_In" : "Pips_Out", false);
        }

        (m_currentlyVisible, m_formationRefresh) = (m_shouldBeVisible, false);
    }

    private static void ShowAt(MatchFormationAthlete athlete, Vector2 point)
    {
        athlete.UpdateLocalPosition(point.X, point.Y, 0);
        athlete.Show();
    }

    /// <summary>
    /// Markers and arrows left over are hidden, and spots or routes beyond the arrays are not
    /// drawn. A null plan hides everything, since comparing an index with a null count is false.
    /// </summary>
    private void Draw(FormationPlan? plan)
    {
        foreach (var (index, athlete) in Athletes.Index())
        {
            if (index < plan?.Spots.Count)
            {
                ShowAt(athlete, Place(plan.Spots[index].Location));
            }
            else
            {
                athlete.Hide();
            }
        }

        foreach (var (index, arrow) in Arrows.Index())
        {
            var route = m_shouldShowArrows ? plan?.Routes.ElementAtOrDefault(index) : null;
            arrow.SetVisible(route is not null);
            if (route is not null)
            {
                (arrow.Width, arrow.UVScale, arrow.ArrowHeadLength) = (ArrowWidth, UVScale, ArrowHeadSize);
                (arrow.FlatHead, arrow.Colour) = (route.FlatHead, route.FlatHead ? BlockColour : RouteColour);
                arrow.Path = [.. route.Points.Select(Place)];
            }
        }
    }

    private Vector2 Place(Vector2 point) => Projection(point * Scale);
}
