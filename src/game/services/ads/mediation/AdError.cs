namespace Gridvale.Services;

/// <summary>A failure that the mediation service reports.</summary>
public sealed record AdError(int Code, string Description);
