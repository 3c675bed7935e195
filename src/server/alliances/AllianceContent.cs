namespace Gridvale.Server;

/// <summary>The figures of alliances, and the alliances that the server runs itself.</summary>
internal sealed class AllianceContent(ContentFiles files)
{
    private readonly Settings m_settings = files.Read<Settings>("tables/alliances.json");
    private readonly BoostTable m_boosts = files.Read<BoostTable>("tables/athletedata/AllianceBoostDatabase.json");

    public int MemberCap => m_settings.MemberCap;

    public int MembersOfComputerAlliances => m_settings.MembersOfComputerAlliances;

    public long PromotingSeconds => m_settings.PromotingHours * 3600L;

    public long TreasuryEventSeconds => m_settings.TreasuryEventHours * 3600L;

    public int ComputerWinsPerMemberPerDay => m_settings.ComputerWinsPerMemberPerDay;

    public long TournamentSeconds => m_settings.TournamentDays * 24 * 3600L;

    public long ComputerAnswerSeconds => m_settings.ComputerAnswerSeconds;

    /// <summary>How fast a computer-run alliance gathers cup points: its own pace in each cup, in the set range.</summary>
    public int ComputerCupPace(int alliance, int cup)
    {
        var range = m_settings.ComputerCupPointsPerHour;
        var spread = Math.Max(1, range.Max - range.Min + 1);
        return range.Min + (int)((((long)alliance * 7919) + ((long)cup * 104729)) % spread);
    }

    public int SearchResults => m_settings.SearchResults;

    public int HighestLevelReq => m_settings.HighestLevelReq;

    public string Welcome => m_settings.Welcome;

    /// <summary>How long the coaches of a computer-run alliance stay quiet before one of them speaks up.</summary>
    public long ChatterSeconds => m_settings.ChatterSeconds;

    /// <summary>The text keys of what its coaches say now and then; each game puts them in its own language.</summary>
    public IReadOnlyList<string> Chatter => m_settings.Chatter;

    public IReadOnlyList<ComputerAlliance> ComputerAlliances => m_settings.ComputerAlliances;

    /// <summary>The sum of the boosts' weights: a roll is drawn below it.</summary>
    public int BoostWeight => Math.Max(1, m_boosts.Boosts.Sum(boost => boost.Weight));

    internal sealed record ComputerAlliance(
        string Name, string Description, string Region, int ApplicationType, int LevelReq, int Logo, int Colour);

    private sealed record Settings(
        int MemberCap,
        int MembersOfComputerAlliances,
        int PromotingHours,
        int TreasuryEventHours,
        int ComputerWinsPerMemberPerDay,
        int TournamentDays,
        PointsRange ComputerCupPointsPerHour,
        int ComputerAnswerSeconds,
        int SearchResults,
        int HighestLevelReq,
        string Welcome,
        long ChatterSeconds,
        List<string> Chatter,
        List<ComputerAlliance> ComputerAlliances);

    private sealed record PointsRange(int Min, int Max);

    private sealed record BoostTable(List<Boost> Boosts);

    private sealed record Boost(int Weight);
}
