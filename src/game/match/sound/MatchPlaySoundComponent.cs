namespace Gridvale.Match;

/// <summary>Match sounds for clip events to call.</summary>
public sealed class MatchPlaySoundComponent : Component
{
    public void PlaySoundTrigger(MatchSoundManager.MatchSound whichSound) => MatchSoundManager.PlaySound(whichSound);
}
