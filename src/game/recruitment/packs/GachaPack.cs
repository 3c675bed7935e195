/*
 * Turns one JSON object into a pack and back again. The property initialisers read the values
 * once, when the pack is constructed; the properties have no setters, so a changed pack means a
 * new object. ToDict writes the same keys that the initialisers read, so a key renamed on one side
 * only loses its value on the round trip. Prices and odds live in the steps, which are built here
 * from nested objects and write themselves out again.
 */
namespace Gridvale.Recruitment;

/// <summary>A recruitment pack: its look on the recruit screen and its price steps.</summary>
public sealed class GachaPack(JsonObject data)
{
    /// <summary>
    /// Falls back to an empty string, so the name is not null, unlike the other texts of a pack,
    /// which may be.
    /// </summary>
    public string PackName { get; } = data.GetString("pack_name", "");

    public string? PackTitle { get; } = data.GetString("pack_title");

    public string? PackTitleOdds { get; } = data.GetString("pack_title_odds");

    public string? OddsPopupDetails { get; } = data.GetString("odds_popup_details");

    /// <summary>The tutorial points at the packs in slots 0 and 1.</summary>
    public int PackSlotID { get; } = data.GetInt("pack_slot_id");

    public int PackSlotVersion { get; } = data.GetInt("pack_slot_version");

    public bool ShowOnRecruitScreen { get; } = data.GetBool("show_on_recruit_screen");

    public bool VIPOnly { get; } = data.GetBool("vip_only");

    public bool AllowMaxedDups { get; } = data.GetBool("allow_maxed_dups");

    public Colour UIMainThemeColour { get; } = ReadColour(data, "main_theme");

    public Colour UISecondaryColour { get; } = ReadColour(data, "secondary");

    public Colour UIOutlinesColour { get; } = ReadColour(data, "outlines");

    public Colour UISeparatorColour { get; } = ReadColour(data, "separator");

    public string? PackImage { get; } = data.GetString("pack_image");

    public string? DescriptionString { get; } = data.GetString("description_string");

    public bool HideGachaTiersTab { get; } = data.GetBool("hide_gacha_tiers_tab");

    public bool ShowPackTimer { get; } = data.GetBool("show_pack_timer");

    public bool StepsWrap { get; } = data.GetBool("steps_wrap");

    /// <summary>How often a wrapping pack may be bought through; 0 is without limit.</summary>
    public int WrapRepeats { get; } = data.GetInt("wrap_repeats");

    /// <summary>
    /// The spread runs the query at once, so each step is parsed a single time and the array keeps
    /// the order of the JSON. A lazy query would hand out new steps on each pass and lose the
    /// rarity chances filled in on the old ones.
    /// </summary>
    public GachaPackStep[] Steps { get; } =
        [.. data.GetObjects("gacha_pack_steps").Select(step => new GachaPackStep(step))];

    /// <summary>
    /// A new property needs its entry here as well as its initialiser. The rarity chances of the
    /// steps are not written, since they are worked out from buckets and athletes.
    /// </summary>
    public JsonObject ToDict()
    {
        var dict = new JsonObject
        {
            ["pack_name"] = PackName,
            ["pack_title"] = PackTitle,
            ["pack_title_odds"] = PackTitleOdds,
            ["odds_popup_details"] = OddsPopupDetails,
            ["pack_slot_id"] = PackSlotID,
            ["pack_slot_version"] = PackSlotVersion,
            ["vip_only"] = VIPOnly,
            ["allow_maxed_dups"] = AllowMaxedDups,
            ["show_on_recruit_screen"] = ShowOnRecruitScreen,
            ["steps_wrap"] = StepsWrap,
            ["wrap_repeats"] = WrapRepeats,
            ["pack_image"] = PackImage,
            ["show_pack_timer"] = ShowPackTimer,
            ["description_string"] = DescriptionString,
            ["hide_gacha_tiers_tab"] = HideGachaTiersTab,
        };
        WriteColour(dict, "main_theme", UIMainThemeColour);
        WriteColour(dict, "secondary", UISecondaryColour);
        WriteColour(dict, "outlines", UIOutlinesColour);
        WriteColour(dict, "separator", UISeparatorColour);
        dict["gacha_pack_steps"] = new JsonArray(Steps.Select(step => step.ToDict()));
        return dict;
    }

    /// <summary>
    /// The data holds three channels per colour, such as main_theme_r, main_theme_g and
    /// main_theme_b. Alpha is fixed at 1, so pack colours are opaque.
    /// </summary>
    private static Colour ReadColour(JsonObject data, string prefix) =>
        new(data.GetFloat(prefix + "_r"), data.GetFloat(prefix + "_g"), data.GetFloat(prefix + "_b"), 1);

    /// <summary>
    /// Mirrors ReadColour key for key; alpha is left out because reading sets it to 1.
    /// </summary>
    private static void WriteColour(JsonObject dict, string prefix, Colour colour)
    {
        dict[prefix + "_r"] = colour.R;
        dict[prefix + "_g"] = colour.G;
        dict[prefix + "_b"] = colour.B;
    }
}
