namespace Gridvale.App;

/// <summary>Who speaks a line.</summary>
public enum CharacterType
{
    Coach,
    Scout,
    FinancialAdvisor,
    StudentJournalist,
    Antagonist,
    RivalAthlete,
    END,
}
