namespace Gridvale.Match;

/// <summary>The kind of a match, which decides the requests that start it, report it and retry it.</summary>
public enum MatchType
{
    NONE,
    Campaign,
    Knockout,
    Tournament,
    AllianceFriendly,
}
