namespace Gridvale.Tools;

/// <summary>How strong each computer team is. Balance the campaign here.</summary>
internal static class StrengthCurve
{
    public const float Weakest = 20;
    public const float LastBowl = 145;

    private const float c_firstBowl = 41;

    // Below 1, because a young team grows much faster than a trained one.
    private const float c_growth = 0.85f;

    // A season opens a little easier than the bowl before it, and climbs to just short of its own.
    private const float c_openerShare = 0.9f;
    private const float c_finaleShare = 0.95f;

    /// <summary>By team id. Teams outside the campaign give a new player's knockouts a full field.</summary>
    public static Dictionary<int, TeamSlot> Slots(CampaignSeasonDatabase seasons, DailyBracketTeamDatabase teams)
    {
        var slots = new Dictionary<int, TeamSlot>();
        foreach (var season in seasons)
        {
            float first = season.Id == 0 ? Weakest : Bowl(season.Id - 1) * c_openerShare;
            float last = Bowl(season.Id) * c_finaleShare;
            foreach (var (index, match) in season.Matches.Index())
            {
                float rating = float.Lerp(first, last, index / (season.Matches.Count - 1f));
                slots[match.OpponentTeam] = new(rating, season.PrestigeRequirement, season.Id);
            }

            slots[season.PlayoffMatch.OpponentTeam] =
                new(Bowl(season.Id), season.PrestigeRequirement, season.Id, season.RivalAthlete);
        }

        var spare = teams.Where(team => !slots.ContainsKey(team.Id)).ToList();
        foreach (var (index, team) in spare.Index())
        {
            slots[team.Id] = new(float.Lerp(Weakest, c_firstBowl * c_openerShare, (float)index / spare.Count), 1);
        }

        return slots;

        float Bowl(int season) => float.Lerp(c_firstBowl, LastBowl, MathF.Pow(season / (seasons.Count - 1f), c_growth));
    }
}
