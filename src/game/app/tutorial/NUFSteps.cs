namespace Gridvale.App;

/// <summary>The steps of the new-user flow. A user who has finished it is on step -1.</summary>
public enum NUFSteps
{
    Introduction,
    CampaignIntroduction,
    FirstMatch_InMatch,
    CampaignIntroMatchPlayed,
    Identity,
    PurchaseTrainingUpgrade,
    ManageAthletes,
    LevelUp,
    SecondMatch_InMatch,
    MakeLegend,
    AfterLegend,
    Recruiting,
    LocalSearch,

    /// <summary>Never stored: a controller on this step runs once the tutorial is over.</summary>
    END,
}
