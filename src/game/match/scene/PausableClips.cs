namespace Gridvale.Match;

/// <summary>A node's clips, held while the pause menu is up.</summary>
internal sealed class PausableClips : CodeAnimationClassic
{
    private ClipPlayer Clips => field ??= Node.Require<ClipPlayer>();

    protected override void OnUpdate() => Clips.Speed = MatchFlowManager.Instance.PauseTimeForPopups ? 0 : 1;
}
