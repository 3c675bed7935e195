namespace Gridvale.Match;

/// <summary>The one setting of a match that outlives it.</summary>
public sealed class MatchSettingsSingleton
{
    private const string c_quickAnimationsKey = "MatchQuickAnims";

    public static MatchSettingsSingleton Instance { get; } = new();

    /// <summary>The faster of the two match speeds.</summary>
    public bool UsingQuickAnimations
    {
        get;
        set
        {
            field = value;
            Preferences.SetInt(c_quickAnimationsKey, value ? 1 : 0);
        }
    } = Preferences.GetInt(c_quickAnimationsKey) > 0;
}
