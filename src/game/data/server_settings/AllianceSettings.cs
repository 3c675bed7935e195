/*
 * Holds the alliance section of the server settings and ties each property to its JSON key.
 * ServerAppSettings calls Bind for loading and saving alike, and the SettingsFields passed in
 * decides the direction. On loading, a property takes the value found under its key; on saving,
 * its value is written there and then assigned back unchanged.
 */
namespace Gridvale.Data;

/// <summary>The alliances' limits and timers.</summary>
public sealed class AllianceSettings
{
    public int AllianceMemberCap { get; set; }
    public int ApplicationCapForAlliance { get; set; }
    public int ApplicationCapForUser { get; set; }
    public int ApplicationTTL { get; set; }
    public int ResponseMailTTL { get; set; }
    public int ResponseMailType { get; set; }
    public int KickMailTTL { get; set; }
    public int KickMailType { get; set; }
    public int TreasuryEventStart { get; set; }
    public int TreasuryEventDuration { get; set; }
    public int TreasuryEventNumBoosts { get; set; }
    public int AlliancePromotingDuration { get; set; }
    public long LeaderboardTTL { get; set; }
    public long RolesTTL { get; set; }
    public long MemberRolesTTL { get; set; }
    public long MemberListTTL { get; set; }

    /// <summary>
    /// Each property is passed in as its own fallback, so a key missing from the data leaves the
    /// earlier value, which is zero if nothing was loaded before. The type to read follows from the
    /// property, int or long. A new setting needs both a property and a line here, or it is neither
    /// loaded nor saved.
    /// </summary>
    internal void Bind(SettingsFields fields)
    {
        AllianceMemberCap = fields.Value("al_member_cap", AllianceMemberCap);
        ApplicationCapForAlliance = fields.Value("al_application_cap", ApplicationCapForAlliance);
        ApplicationCapForUser = fields.Value("al_user_application_cap", ApplicationCapForUser);
        ApplicationTTL = fields.Value("al_application_ttl", ApplicationTTL);
        ResponseMailTTL = fields.Value("al_mail_response_ttl", ResponseMailTTL);
        ResponseMailType = fields.Value("al_mail_response_type", ResponseMailType);
        KickMailTTL = fields.Value("al_mail_kick_ttl", KickMailTTL);
        KickMailType = fields.Value("al_mail_kick_type", KickMailType);
        TreasuryEventStart = fields.Value("tr_event_start", TreasuryEventStart);
        TreasuryEventDuration = fields.Value("tr_event_duration", TreasuryEventDuration);
        TreasuryEventNumBoosts = fields.Value("tr_event_num_boosts", TreasuryEventNumBoosts);
        AlliancePromotingDuration = fields.Value("al_promoting_duration", AlliancePromotingDuration);
        LeaderboardTTL = fields.Value("al_leaderboard_ttl", LeaderboardTTL);
        RolesTTL = fields.Value("al_roles_ttl", RolesTTL);
        // This key has "role" in the singular, unlike al_roles_ttl above.
        MemberRolesTTL = fields.Value("al_member_role_ttl", MemberRolesTTL);
        MemberListTTL = fields.Value("al_member_list_ttl", MemberListTTL);
    }
}
