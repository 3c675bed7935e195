/*
 * Holds the tab or cause chosen for various screens, as plain properties on AppState. Setting one
 * raises no event, and the value stays until it is set again.
 */
namespace Gridvale.App;

public sealed partial class AppState
{
    /// <summary>
    /// Title is the zero value, so an unset variable of this type reads as Title and not as
    /// Unknown.
    /// </summary>
    public enum AppStates
    {
        Title,
        Recruiting,
        Collecting,
        TeamManagement,
        AllianceSettings,
        TeamDesign,
        Unknown,
        Settings,
        Match,
    }

    public enum AppSubStates { Normal, DataChanged }

    public enum TournamentInfoLaunchTabs { Divisions, Prizes, Rankings }

    public enum AllianceTournamentInfoLaunchTabs { Ranks, Prizes }

    /// <summary>
    /// None comes first in the four hub enums, so a hub property reads None until a tab is set.
    /// </summary>
    public enum AllianceHubTabs { None, Members, Chat, Rewards }

    public enum RecruitHubTabs { None, TalentSearch, DirectOffers, RecruitPoints }

    public enum ManageHubTabs { None, Attackers, Defenders, Playbook }

    public enum PlayHubTabs { None, Knockout, Tournament, Campaign }

    /// <summary>
    /// With no None, this starts on a real tab, Colors. StoreTab likewise starts on Store.
    /// </summary>
    public enum LockerRoomTabs { Colors, Styles, Logos }

    public enum StoreTabs { Store, Gift, Offers, Subscription }

    public enum RecordAchievementTabs { Records, Achievements }

    public enum TalentTakeoverCauses { Recruiting, CampaignReward, TournamentReward, AllianceReward, MissedGacha }

    public TournamentInfoLaunchTabs TournamentInfoLaunchTab { get; set; }
    public AllianceTournamentInfoLaunchTabs AllianceTournamentInfoLaunchTab { get; set; }
    public AllianceHubTabs AllianceHubTab { get; set; }
    public RecruitHubTabs RecruitHubTab { get; set; }
    public ManageHubTabs ManageHubTab { get; set; }
    public PlayHubTabs PlayHubTab { get; set; }
    public LockerRoomTabs LockerRoomTab { get; set; }
    public StoreTabs StoreTab { get; set; }
    public RecordAchievementTabs RecordAchievementTab { get; set; }
    /// <summary>
    /// Reads as Recruiting until set, so another cause must be set before this is read.
    /// </summary>
    public TalentTakeoverCauses TalentTakeoverCause { get; set; }
}
