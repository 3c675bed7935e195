namespace Gridvale.Tools;

/// <summary>What a computer team has to be: its rating, its prestige and, in a bowl, the rival it must field.</summary>
internal sealed record TeamSlot(float Rating, int Prestige, int? Rival = null);
