namespace Melvon.Social;

/// <summary>The contents of a feed post. An empty text leaves that part out.</summary>
public sealed record FacebookFeedConfig
{
    public string ToID { get; init; } = "";
    public string Link { get; init; } = "";
    public string LinkName { get; init; } = "";
    public string LinkCaption { get; init; } = "";
    public string LinkDescription { get; init; } = "";
    public string PictureURL { get; init; } = "";
    public string MediaSource { get; init; } = "";
}
