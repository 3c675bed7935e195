namespace Gridvale.Server;

/// <summary>What a team may be called. Names reach other players' rich text, so markup must never survive.</summary>
internal static class TeamNames
{
    private const int c_maxLength = 20;

    // Clients recognise this prefix before a number, and show a placeholder in its place.
    private const string c_defaultPrefix = "MELVON";

    public static string Default(long accountId) => $"{c_defaultPrefix}{accountId}";

    /// <summary>Keeps letters, digits and single spaces. An offensive name becomes asterisks.</summary>
    public static string Clean(string typed, IReadOnlyCollection<string> blockedWords)
    {
        var kept = typed.Where(c => char.IsLetterOrDigit(c) || c == ' ');
        var words = string.Concat(kept).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var name = string.Concat(string.Join(' ', words).Take(c_maxLength)).TrimEnd();
        RefusedException.Unless(name.Length > 0, "A name needs a letter or a digit.");

        var isBlocked = name.Split(' ').Intersect(blockedWords, StringComparer.OrdinalIgnoreCase).Any();
        return isBlocked ? new string('*', name.Length) : name;
    }
}
