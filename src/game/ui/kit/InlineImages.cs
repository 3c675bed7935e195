namespace Gridvale.Ui;

/// <summary>The game's inline images: which icon each key of an img tag shows.</summary>
public static class InlineImages
{
    private const int c_matchingFontSize = 84;
    private const float c_partBelowBaseline = 0.18f;

    private static readonly Dictionary<string, string[]> s_keysByIcon = new()
    {
        ["gold"] = ["gold", "gold1", "gold_small"],
        ["silver"] = ["silver", "silver1"],
        ["training"] = ["training", "training1"],
        ["legend"] = ["legend", "legend1", "legend_button"],
        ["token"] = ["token1", "token3", "token4", "token5"],
        ["talent"] = ["talent", "talent2"],
        ["prestige"] = ["prestige"],
        ["ratings"] = ["ratings", "ratings1"],
        ["duplicate"] = ["duplicate"],
        ["play"] = ["play"],
        ["passive"] = ["passive"],
        ["active"] = ["active"],
        ["star"] = ["STARICON", "STARICON_SML"],
        ["vip"] = ["VIPsmall"],
        ["level_up"] = ["LevelUpBlue"],
        ["football_gem"] = ["Football_gem"],
        ["fans"] = ["fans"],
        ["gift"] = ["gift"],
        ["upgrade"] = ["upgrade"],
        ["trophy_gold"] = ["trophy"],
        ["style_inside_run"] = ["PlayIR"],
        ["style_outside_run"] = ["PlayOR"],
        ["style_short_pass"] = ["PlaySP"],
        ["style_long_pass"] = ["PlayLP"],
        ["style_any_run"] = ["PlayRUN", "PlayAR"],
        ["style_any_pass"] = ["PlayPASS", "PlayAP"],
        ["style_kneel"] = ["PlayK"],
        ["style_punt"] = ["PlayP"],
        ["style_kick"] = ["PlayFG", "PlayPAT"],
        ["style_all"] = ["PlayNA"],
    };

    // White glyphs, which take the colour of their text.
    private static readonly (string Key, string Icon)[] s_glyphs =
        [("timer", "clock"), ("lock", "lock"), ("tick", "tick")];

    public static InlineImageSet Set => field ??= new InlineImageSet(Entries().SelectMany(AlsoInCapitals));

    /// <summary>Whether an icon has colours of its own, which a tint would spoil.</summary>
    public static bool IsInColour(string icon) => s_keysByIcon.ContainsKey(icon);

    // In plain loops: the title's first words build the set, and queries over these pairs and ranges would be
    // compiled on the game's thread to do it.
    private static List<InlineImageInfo> Entries()
    {
        List<InlineImageInfo> entries = [];
        foreach (var (icon, keys) in s_keysByIcon)
        {
            foreach (string key in keys)
            {
                entries.Add(Entry(key, icon));
            }
        }

        for (int id = 0; id < 9; id++)
        {
            entries.Add(Entry($"pt{id}", $"pep_talk_{id}"));
        }

        foreach (var (key, icon) in s_glyphs)
        {
            entries.Add(Entry(key, icon) with { Colorize = true });
        }

        return entries;
    }

    // A label that turns its translation into capitals does the same to the keys in it.
    private static InlineImageInfo[] AlsoInCapitals(InlineImageInfo entry) =>
        [entry, entry with { Key = entry.Key.ToUpperInvariant() }];

    private static InlineImageInfo Entry(string key, string icon) => new(key, Sprites.Get($"icons/{icon}"))
    {
        MatchingFontSize = c_matchingFontSize,
        Pivot = new Vector2(0, c_partBelowBaseline),
    };
}
