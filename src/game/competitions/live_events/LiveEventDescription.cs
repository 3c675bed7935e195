/*
 * Turns one authored JSON row into the read-only look of an event. Texts, colours and tabs are
 * read once, during construction, while pictures are loaded from the bundle when first asked for,
 * so the bundle is still needed afterwards. Missing texts become empty strings and unreadable
 * colours become white, so neither stops a row from loading.
 */
using static Gridvale.Competitions.LiveEventAssets;

namespace Gridvale.Competitions;

/// <summary>Everything that the user sees of a live event: its colours, texts, pictures and popup.</summary>
public sealed class LiveEventDescription(JsonObject data, AssetBundle bundle)
{
    /// <summary>
    /// These keep only the bundle and a path. No fallback is given for the path, since BundleImage
    /// takes null to mean that there is no picture.
    /// </summary>
    private readonly BundleImage m_tabImage = new(bundle, data.GetString("tab_image"));
    private readonly BundleImage m_popupBackgroundImage = new(bundle, data.GetString("popup_background_image"));
    private readonly BundleImage m_popupFlavorImage = new(bundle, data.GetString("popup_flavor_image"));
    private readonly BundleImage m_popupHeadingImage = new(bundle, data.GetString("popup_heading_image"));

    /// <summary>A tournament rule that texts can show as "[key]", and the format of its value.</summary>
    public sealed record TextValue(string Key, string Format);

    public string EventGUID { get; } = data.GetString("event_guid", "");

    /// <summary>The remote alert that announces and explains the event.</summary>
    public string PopupAlertGUID { get; } = data.GetString("popup_alert_guid", "");

    /// <summary>
    /// Read by enum name from the row, unlike the free texts around it.
    /// </summary>
    public LiveEventPlacement EventPlacement { get; } = data.GetEnum<LiveEventPlacement>("event_placement");

    /// <summary>
    /// "#FF8000" gives an opaque orange, while a missing key or a word that is no colour gives
    /// white; the other colours here follow the same rule.
    /// </summary>
    public Colour BackgroundColor { get; } = ReadColour(data, "background_color");

    public string TitleKey { get; } = data.GetString("title_key", "");

    public Colour TitleTextColor { get; } = ReadColour(data, "title_text_color");

    public Colour TimerTextColor { get; } = ReadColour(data, "timer_text_color");

    public Colour TimerBgColor { get; } = ReadColour(data, "timer_bg_color");

    public string InfoKey { get; } = data.GetString("info_key", "");

    public Colour InfoTextColor { get; } = ReadColour(data, "info_text_color");

    public Colour InfoBgColor { get; } = ReadColour(data, "info_bg_color");

    /// <summary>
    /// The spread copies the values into a list once, so later reads do not parse the JSON again. A
    /// value without a format uses "{0}" and appears as it is, while "{0}%" would show 25 as "25%".
    /// </summary>
    public IReadOnlyList<TextValue> TextValues { get; } =
    [
        .. data.GetObjects("text_values")
            .Select(value => new TextValue(value.GetString("key", ""), value.GetString("format", "{0}"))),
    ];

    /// <summary>What the event asks of the user's line-up.</summary>
    public string RequirementKey { get; } = data.GetString("requirement_key", "");

    public string PopupTitleKey { get; } = data.GetString("popup_title_key", "");

    public Colour PopupBackgroundColor { get; } = ReadColour(data, "popup_background_color");

    public Colour PopupTopGradientColor { get; } = ReadColour(data, "popup_top_gradient_color");

    public bool IsHeadingImageOnTop { get; } = data.GetBool("is_heading_image_on_top");

    public LiveEventHeaderAlignment HeaderAlignment { get; } =
        data.GetEnum<LiveEventHeaderAlignment>("header_alignment");

    /// <summary>
    /// Tabs keep the order of the JSON array, and the bundle is handed on for their entries'
    /// pictures. The popup's layout has three tabs of three entries each.
    /// </summary>
    public IReadOnlyList<LiveEventPopupTab> PopupTabDetails { get; } =
        [.. data.GetObjects("popup_tab_details").Select(tab => new LiveEventPopupTab(tab, bundle))];

    public Sprite? TabImage => m_tabImage.Sprite;

    public Sprite? PopupBackgroundImage => m_popupBackgroundImage.Sprite;

    public Sprite? PopupFlavorImage => m_popupFlavorImage.Sprite;

    /// <summary>
    /// This is the picture under "popup_heading_image"; the title's text is found through
    /// PopupTitleKey.
    /// </summary>
    public Sprite? PopupTitleImage => m_popupHeadingImage.Sprite;
}
