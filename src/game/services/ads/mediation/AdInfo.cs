namespace Gridvale.Services;

/// <summary>What the mediation service says about the advert that a notice concerns.</summary>
public sealed record AdInfo
{
    public string? AuctionId { get; init; }

    public string? AdUnit { get; init; }

    public string? Country { get; init; }

    public string? AB { get; init; }

    public string? SegmentName { get; init; }

    /// <summary>Given with impression data only.</summary>
    public string? Placement { get; init; }

    public string? AdNetwork { get; init; }

    public string? InstanceName { get; init; }

    public string? InstanceId { get; init; }

    public double? Revenue { get; init; }

    public string? Precision { get; init; }
}
