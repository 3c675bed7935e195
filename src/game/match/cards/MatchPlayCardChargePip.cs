namespace Gridvale.Match;

/// <summary>One step of a cooldown or of a skill's charge.</summary>
public sealed class MatchPlayCardChargePip : Component
{
    public Node InactiveImage = null!;

    public void SetCharged(bool charged) => InactiveImage.SetActive(!charged);
}
