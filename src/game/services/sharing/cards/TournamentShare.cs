namespace Gridvale.Services;

/// <summary>What the cards of a team's and of an alliance's tournament result both show.</summary>
public abstract class TournamentShare : ShareCard
{
    public LocaliseText Title = null!;
    public SmartText Name = null!;
    public SmartText Rank = null!;
    public SmartText Points = null!;

    protected void Show(TournamentResult result, string? name, LeaderboardRow standing)
    {
        Title.Key = result.Tournament.LeaderboardName;
        Name.Text = name;
        Rank.Text = Texts.Format("#{0:N0}", standing.Rank);
        Points.Text = Texts.Get("Tournament_SharePoints", standing.Score);
    }
}
