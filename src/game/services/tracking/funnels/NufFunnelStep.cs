/*
 * Numbers the opening steps in the order they are declared, with a gap at 2.
 */
namespace Gridvale.Services;

/// <summary>The steps of a new player's first minutes. Analytics receives the number.</summary>
public enum NufFunnelStep
{
    TapTitleScreen,
    PlayMenuForFirstCampaignMatch,
    /// <summary>
    /// Set by hand, so 2 stays unused and later steps count on from here: TappedThroughPrematch is
    /// 4 and LocalSearchDone is 24. Inserting a step would shift the numbers after it.
    /// </summary>
    CampaignFirstMatchPlayPressed = 3,
    TappedThroughPrematch,
    FirstMatchResultsScreen,
    CampusMenuForIdentity,
    IdentityScreen,
    SetTeamName,
    OpenedTrainingPopup,
    BoughtFreeTrainingUpgrade,
    ManageScreenForLevelUp,
    TightEndsForLevelUp,
    LeveledUpTE,
    PlayMenuForSecondBracketMatch,
    CampaignSecondMatchPlayPressed,
    SecondMatchResultsScreen,
    ManageScreenForLegend,
    TightEndsForLegend,
    MadeTELegend,
    TappedThroughLegendScreen,
    RecruitScreen,
    FreeStatewideSearchDone,
    TappedThroughRecruitResults,
    LocalSearchDone,
}
