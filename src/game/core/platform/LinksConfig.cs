namespace Melvon.Core;

/// <summary>The sites that the game links to. An empty address means that there is no such site.</summary>
[Settings("links")]
public sealed record LinksConfig
{
    public string ServicesUrl { get; init; } = "";
    public string SupportUrl { get; init; } = "";
}
