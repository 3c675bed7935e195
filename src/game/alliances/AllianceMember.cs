namespace Gridvale.Alliances;

/// <summary>A member of an alliance or an applicant to it. Members sort by contribution, role and strength.</summary>
public sealed class AllianceMember : ZTOpponent, IComparable<AllianceMember>
{
    public AllianceRole Role { get; set; } = AllianceRole.None;

    public long PermissionMask { get; private set; }

    /// <summary>The place within the alliance in the current tournament; above 0 once they have contributed.</summary>
    public int CurrentContributionRank { get; private set; } = -1;

    public long CurrentContributionScore { get; private set; }

    /// <summary>The wins given to the current treasury event.</summary>
    public int CurrentTreasuryContribution { get; private set; }

    public void LoadFromData(JsonObject data, string? allianceName)
    {
        LoadFromDictionary(data, useTeamPrefix: true);
        AllianceName = allianceName;
        AllianceColor = -1;
        AllianceIcon = -1;

        var role = data.GetObject("role");
        Role = (AllianceRole)(role is null ? data.GetInt("role", -1) : role.GetInt("role_id", -1));
        PermissionMask = role.GetLong("permission_mask");
    }

    public bool IsUser() => ID == AppManager.User.ID;

    public void ClearContribution() => UpdateContribution(-1, 0);

    public void UpdateContribution(int rank, long score)
    {
        CurrentContributionRank = rank;
        CurrentContributionScore = score;
    }

    public void ClearTreasuryContribution() => UpdateTreasuryContribution(0);

    public void UpdateTreasuryContribution(int wins) => CurrentTreasuryContribution = wins;

    public int CompareTo(AllianceMember? other) => other is null ? -1 : other.Standing().CompareTo(Standing());

    private (long, AllianceRole, int, float) Standing() => (CurrentContributionScore, Role, PrestigeLevel, TeamRating);
}
