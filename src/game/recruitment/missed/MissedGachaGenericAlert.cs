namespace Gridvale.Recruitment;

/// <summary>The queue entry that tells the user about a missed draw.</summary>
public sealed class MissedGachaGenericAlert : GenericAlert
{
    public override GenericAlertType AlertType => GenericAlertType.MissedGacha;
}
