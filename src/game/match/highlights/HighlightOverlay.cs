/*
 * Plays the wipe's clips and fills the name plate, using parts that HighlightKit assigns.
 * WipeAcross opens a sequence and forgets the last athlete. Introduce then runs at each moment and
 * touches the plate only when the athlete has changed.
 */
namespace Gridvale.Match;

/// <summary>The television graphics over a highlight: the wipe, and the name of the athlete to watch.</summary>
public sealed class HighlightOverlay : Component
{
    public const float SecondsToCover = 0.3f;

    public ClipPlayer Wipe = null!;
    public Node Captions = null!;
    public Node Effects = null!;
    public Node NamePlate = null!;
    public Graphic NumberPlate = null!;
    public SmartText NumberText = null!;
    public SmartText NameText = null!;
    public SmartText TeamText = null!;

    /// <summary>Where the ball beside the name stands on screen.</summary>
    public Node BallSpot = null!;

    private AthleteInstance? m_introduced;

    public void WipeAcross()
    {
        // Lets the plate enter afresh even if the new sequence opens with the same athlete.
        m_introduced = null;
        Wipe.Play("Across");
    }

    public void WipeAway() => Wipe.Play("Away");

    public void Introduce(AthleteInstance? athlete)
    {
        if (athlete is not null && athlete == m_introduced)
        {
            return;
        }

        m_introduced = athlete;
        // Off first, so that the plate makes a new entrance for a new athlete and stays hidden
        // when there is none.
        NamePlate.SetActive(false);
        if (athlete is not null)
        {
            bool isOpponent = HighlightManager.Instance.IsOpponent(athlete.Position);
            var colour = NumberPlate.Colour = MatchKit.TeamColour(isOpponent);
            NumberText.Colour = HighlightBanners.InkOn(colour);
            NumberText.Text = $"{athlete.Definition.Number}";
            NameText.Text = athlete.Definition.FullName;
            TeamText.Text = MatchKit.Team(isOpponent).Name;
            NamePlate.SetActive(true);
        }
    }
}
