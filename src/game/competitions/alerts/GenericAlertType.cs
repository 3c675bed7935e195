namespace Gridvale.Competitions;

/// <summary>The kinds of popup that the alert queue shows.</summary>
public enum GenericAlertType
{
    Remote,
    MissedGacha,
}
