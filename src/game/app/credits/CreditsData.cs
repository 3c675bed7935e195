namespace Gridvale.App;

/// <summary>The five kinds of entry that the credits are built from, and their text.</summary>
public sealed record CreditsData(
    Template IntroEntry, Template VersionEntry, Template TitleEntry, Template NameEntry, Template SeperatorEntry)
{
    /// <summary>A name to a line; "[title]" opens a heading, and an empty line leaves a gap.</summary>
    public static string Credits => Texts.Get("Credits_Text");
}
