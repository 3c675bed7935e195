/*
 * Merges server records into one long-lived object, so screens that hold it see each reload.
 * LoadFromData takes a whole record and passes any member and applicant lists to the parsers,
 * which build new AllianceMember objects; the other methods apply smaller changes. Members are
 * matched by id when scores or treasury wins arrive.
 */
namespace Gridvale.Alliances;

/// <summary>One alliance as the server describes it: the user's own, or a search result.</summary>
public sealed class AllianceData
{
    /// <summary>
    /// Only the starting value of MemberCap; a record's member_cap replaces it.
    /// </summary>
    public const int AllianceMemberCap = 20;

    public string Name { get; private set; } = "";

    public string Description { get; private set; } = "";

    public AllianceType AllianceType { get; private set; } = AllianceType.Open;

    public AllianceState AllianceState { get; private set; } = AllianceState.NotInAlliance;

    /// <summary>0 or more for a real alliance.</summary>
    public int AllianceId { get; private set; } = -1;

    public int RequiredPrestigeLevel { get; private set; }

    public int MemberCap { get; private set; } = AllianceMemberCap;

    /// <summary>Known even when the members themselves have not been sent.</summary>
    public int NumMembers { get; private set; }

    public string? Region { get; private set; }

    public string? Language { get; private set; }

    public int Icon { get; private set; }

    public int Color { get; private set; }

    public List<AllianceMember> AllianceMembers { get; } = [];

    public List<AllianceMember> Applicants { get; } = [];

    /// <summary>The user has applied to join.</summary>
    public bool AppliedFor { get; private set; }

    public bool IsPromoted { get; private set; }

    /// <summary>
    /// Stays -1 until LoadAlliancePromotingFromData receives an expiry; LoadFromData does not touch
    /// it.
    /// </summary>
    public long PromotingExpiryTimestamp { get; private set; } = -1;

    /// <summary>Reads a record in place. Numbers and lists that it leaves out stay as they were.</summary>
    public void LoadFromData(JsonObject data)
    {
        // Texts arrive percent-encoded, so "Red%20Fox" becomes "Red Fox". A missing name or
        // description becomes empty instead of keeping its old value. The name must be read before
        // the lists below, because ReadMember hands it to each member.
        Name = Uri.UnescapeDataString(data.GetString("name", ""));
        Description = Uri.UnescapeDataString(data.GetString("description", ""));
        MemberCap = data.GetInt("member_cap", MemberCap);
        NumMembers = data.GetInt("member_count", NumMembers);
        RequiredPrestigeLevel = data.GetInt("level_req", RequiredPrestigeLevel);
        AllianceId = data.GetInt("id", AllianceId);
        Icon = data.GetInt("logo", Icon);
        Color = data.GetInt("colour", Color);
        AllianceType = data.GetEnum("application_type", AllianceType);
        // Language, region and the applied flag are read without their old values as fallback, so
        // a record that omits them does not preserve them.
        Language = data.GetString("language");
        Region = data.GetString("region");
        AppliedFor = data.GetBool("applied");
        IsPromoted = data.GetBool("is_promoted", IsPromoted);

        // Nothing here sets the state back, so leaving takes a new object, as
        // AllianceManager.OnAllianceLeft makes.
        if (AllianceId >= 0)
        {
            AllianceState = AllianceState.InAlliance;
        }

        // Each member added resets NumMembers to the list's length, so 17 records override a
        // member_count of 18.
        if (data.GetArray("members") is { } members)
        {
            ParseMembers(members);
        }

        if (data.GetObject("applications") is { } applications)
        {
            // ParseApplicants only appends, so the old list must go first. An applications object
            // without users leaves the list empty.
            Applicants.Clear();
            ParseApplicants(applications.GetArray("users") ?? []);
        }

        if (data.GetObject("alliance_boost") is { } treasury)
        {
            AppManager.AllianceTreasuryManager.LoadFromData(treasury);
        }
    }

    public void LoadAlliancePromotingFromData(JsonObject data)
    {
        IsPromoted = data.GetBool("is_promoted", IsPromoted);
        PromotingExpiryTimestamp = data.GetLong("promoting_expiry", PromotingExpiryTimestamp);
    }

    public void ParseMembers(JsonArray members)
    {
        AllianceMembers.Clear();
        members.Objects().ForEach(record => AddMember(ReadMember(record)));
        SortMembers();

        // The members were just created anew, so the current event's wins must be put on them
        // again.
        if (AppManager.AllianceTreasuryManager is { HasCurrentEvent: true, CurrentEvent: { } treasuryEvent })
        {
            UpdateMemberTreasuryContributions(treasuryEvent);
        }
    }

    public void ParseApplicants(JsonArray applicants) => Applicants.AddRange(applicants.Objects().Select(ReadMember));

    public void AddMember(AllianceMember member)
    {
        // Adds at the end without sorting; callers sort once they are done.
        AllianceMembers.Add(member);
        NumMembers = AllianceMembers.Count;
    }

    public void RemoveMember(AllianceMember member)
    {
        // Matches by id, so a different object for the same user also works.
        AllianceMembers.RemoveAll(held => held.ID == member.ID);
        NumMembers = AllianceMembers.Count;
    }

    public bool HasMember(AllianceMember member) => AllianceMembers.Contains(member);

    public AllianceMember? FindMember(long userId) => AllianceMembers.Find(member => member.ID == userId);

    /// <summary>
    /// Uses AllianceMember's own ordering. List.Sort is unstable, so members that compare equal may
    /// change places.
    /// </summary>
    public void SortMembers() => AllianceMembers.Sort();

    public void Apply() => AppliedFor = true;

    public void SetId(int id) => AllianceId = id;

    /// <summary>Takes each member's score and rank in the current alliance tournament.</summary>
    public void ParseMemberContributions(JsonArray scores)
    {
        // Clearing first keeps members absent from the new scores from holding old ones. Entries
        // lacking a number, or naming someone who is not a member, are skipped.
        AllianceMembers.ForEach(member => member.ClearContribution());
        foreach (var entry in scores.Objects().Where(entry => entry.HasNumbers("user_id", "score", "rank")))
        {
            FindMember(entry.GetLong("user_id"))?.UpdateContribution(entry.GetInt("rank"), entry.GetLong("score"));
        }

        SortMembers();
    }

    /// <summary>Takes the user's contribution after a match, and ranks the other contributors around it.</summary>
    public void UpdateUsersContribution(int rank, long score)
    {
        FindMember(AppManager.User.ID)?.UpdateContribution(rank, score);
        // Must come before the loop, which takes ranks from list positions.
        SortMembers();
        foreach (var (place, member) in AllianceMembers.Index())
        {
            // A contributor at index 3 gets rank 4 and keeps its score. The user keeps the rank
            // passed in, and members without a positive rank are left alone.
            if (member.CurrentContributionRank > 0 && !member.IsUser())
            {
                member.UpdateContribution(place + 1, member.CurrentContributionScore);
            }
        }
    }

    public void UpdateMemberTreasuryContributions(AllianceTreasuryEvent treasuryEvent)
    {
        AllianceMembers.ForEach(member => member.ClearTreasuryContribution());
        foreach (var (userId, wins) in treasuryEvent.Contributions)
        {
            FindMember(userId)?.UpdateTreasuryContribution(wins);
        }
    }

    private AllianceMember ReadMember(JsonObject record)
    {
        var member = new AllianceMember();
        member.LoadFromData(record, Name);
        return member;
    }
}
