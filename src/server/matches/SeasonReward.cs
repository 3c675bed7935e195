namespace Gridvale.Server;

/// <summary>What a season's bowl, or all of its trophies, wins.</summary>
internal sealed record SeasonReward(
    int Season,
    SeasonRewardType RewardType,
    int Pc,
    int Sc,
    int Tp,
    int Rp,
    int Gt1,
    int Ntt,
    int[]? Athletes,
    int[]? Plays)
{
    public Amounts Amounts => new(Pc, Sc, Tp, Rp, Gt1, Ntt);

    public Haul TakeCards(Player player, GameContent content)
    {
        var haul = new Haul();
        Array.ForEach(Athletes ?? [], id => haul.TakeAthlete(player, id, content));
        Array.ForEach(Plays ?? [], id => haul.TakePlay(player, id, content));
        return haul;
    }
}

/// <summary>The two rewards of a season.</summary>
internal enum SeasonRewardType
{
    BowlWin,
    SeasonComplete,
}
