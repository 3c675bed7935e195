namespace Gridvale.Match;

/// <summary>A banner, dressed for the side that has the ball.</summary>
public sealed class PrefabCallout : Component
{
    public Node[] ShowOnlyForUser = [];
    public Node[] ShowOnlyForOpponent = [];
    public Node[] ParentNodesForTeamColor = [];

    /// <summary>When false it takes the defending side's colours.</summary>
    public bool ShowOffenseTeamColor { get; set; } = true;

    public void SetUserOnOffense(bool isUser)
    {
        Array.ForEach(isUser ? ShowOnlyForOpponent : ShowOnlyForUser, node => node.Hide());
        foreach (var tint in ParentNodesForTeamColor.SelectMany(node => node.GetAllInChildren<TeamColorTint>(true)))
        {
            tint.UseOpponentColor = ShowOffenseTeamColor ^ isUser;
            tint.RefreshColor();
        }
    }

    public void ShakeScreen() => MatchFlowManager.Instance.ShakeScreen();

    protected override void OnWake() => SetUserOnOffense(MatchFlowManager.Instance.UserInPossession);
}
