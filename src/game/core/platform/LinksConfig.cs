namespace Melvon.Core;

/// <summary>The sites that the game links to. An empty address means that there is no such site.</summary>
[Settings("links")]
public sealed record LinksConfig
{
    public string ServicesUrl { get; init; } = "";
    public string SupportUrl { get; init; } = "";
    /// <summary>The details page of the store that lists the game, without its query.</summary>
    public string StoreUrl { get; init; } = "";

    public string WebsiteUrl { get; init; } = "";
    public string FaqUrl { get; init; } = "";
    public string TermsOfUseUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    public string ManageConsentUrl { get; init; } = "";
    public string FacebookUrl { get; init; } = "";
    public string InstagramUrl { get; init; } = "";
}
