namespace Gridvale.Competitions;

/// <summary>A popup waiting in the alert queue.</summary>
public abstract class GenericAlert
{
    public string GUID { get; protected init; } = "";

    public abstract GenericAlertType AlertType { get; }
}
