namespace Gridvale.Server;

/// <summary>An athlete on a player's roster.</summary>
internal sealed class OwnedAthlete
{
    public const int LevelsPerStar = 10;

    public int Id { get; init; }

    public int Level { get; set; } = 1;

    public int EvoLevel { get; set; }

    /// <summary>
    /// Every card of this athlete ever gained, the first included. A star-up needs them but spends none.
    /// </summary>
    public int Copies { get; set; } = 1;

    public bool IsLegend { get; set; }

    public float Dream { get; set; }

    public void AdvanceDream(float progress) => Dream = Math.Clamp(progress, Dream, 1);

    public object Describe() => new
    {
        Id,
        Level,
        EvoLevel,
        NumDupes = Copies,
        IsLegend,

        // The added zero keeps the decimal point on 0 and 1, which the client reads as another type without it.
        DreamProgress = (decimal)Dream + 0.0m,
    };
}
