namespace Gridvale.Competitions;

/// <summary>A challenger on offer, with the tournament points that beating them earns.</summary>
public sealed record MultiplayerOpponent(ZTOpponent Opponent, int Rank, long Score, int Reward, bool VipOnly);
