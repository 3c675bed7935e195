namespace Gridvale.Server;

/// <summary>The cards of one draw, purchase or prize, each as it stood when the player took it.</summary>
internal sealed class Haul
{
    public string? GachaGuid { get; init; }

    public List<AthleteCard> Athletes { get; init; } = [];

    public List<PlayCard> Plays { get; init; } = [];

    /// <summary>Signs an athlete. A duplicate counts towards a star-up and pays points as well.</summary>
    public void TakeAthlete(Player player, int id, GameContent content)
    {
        var reward = default(Amounts);
        if (player.FindAthlete(id) is { } owned)
        {
            owned.Copies++;
            reward = content.Costs.DuplicateReward(content.League.Athletes[id].Rarity);
        }
        else
        {
            player.Athletes.Add(new OwnedAthlete { Id = id });
        }

        player.Wallet.Add(reward);
        Athletes.Add(new AthleteCard(id, reward.Tp, reward.Rp));
    }

    /// <summary>Learns a play. A duplicate adds knowledge, or recruit points once the play is mastered.</summary>
    public void TakePlay(Player player, int id, GameContent content)
    {
        var points = 0;
        var play = player.FindPlay(id);
        if (play is null)
        {
            play = new OwnedPlay { Id = id };
            player.Plays.Add(play);
        }
        else if (play.Level < OwnedPlay.MaxLevel)
        {
            play.Study(content.Costs);
        }
        else
        {
            points = content.Settings.Gacha.RpForMaxedPlay;
        }

        player.Wallet.Add(new Amounts(Rp: points));
        Plays.Add(new PlayCard(id, play.Level, play.Knowledge, points));
    }

    internal sealed record AthleteCard(int Id, int Tp, int Rp);

    internal sealed record PlayCard(int Id, int Level, int Knowledge, int Rp);
}
