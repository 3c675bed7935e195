/*
 * Fills one row of the popout with a heading, a description and a player's name, all in one
 * colour.
 */
namespace Gridvale.Match;

/// <summary>One thing that changes a play's chances, and by how much.</summary>
public sealed class MatchPlayCardPopoutEntry : Component
{
    public SmartText Heading = null!;
    public SmartText Description = null!;
    public SmartText PlayerName = null!;

    public void ShowEntry(string heading, string description, string playerName, Colour colour)
    {
        (Heading.Text, Description.Text, PlayerName.Text) = (heading, description, playerName);
        // A factor without a player passes an empty name, not null.
        PlayerName.SetVisible(playerName.Length > 0);
        Heading.Colour = Description.Colour = PlayerName.Colour = colour;
    }
}
