/*
 * OnStart dresses the popup once from the current event: plain colours first, then ShowHeader for
 * the pictures and title, then ShowTab for each tab. The widget fields and Tabs must therefore be
 * filled before it runs. Tabs and their entries are matched to the event's details by position,
 * and widgets left without details are hidden.
 */
namespace Gridvale.Competitions;

/// <summary>Dresses the popup that explains a live event in that event's colours, pictures and texts.</summary>
public sealed class UiLiveEventPopupPopulator : Component
{
    public Image PopupBackground = null!;
    public Image PopupTop = null!;
    public Image PopupBottom = null!;
    public Image Gradient = null!;
    public Image BackgroundImage = null!;
    public Image FlavorImage = null!;
    public Image HeadingImage = null!;
    public Graphic TimerBg = null!;
    public LocaliseText TimerText = null!;
    public Graphic TitleBacking = null!;
    public LocaliseText Title = null!;

    public List<Tab> Tabs { get; } = [];

    protected override void OnStart()
    {
        // CurrentEvent is also null while the tutorial is unfinished or once the time is up, and
        // an event with another placement is refused as well. The popup then closes through its
        // manager before anything is dressed.
        if (AppManager.LiveEventsManager.CurrentEvent is not { EventPlacement: LiveEventPlacement.Tournament } look)
        {
            Log.Error("No Live Event while trying to display the live event popup");
            Node.GetInParent<GenericAlertPopupManager>()?.OnPopupClosePressed();
            return;
        }

        PopupTop.Colour = PopupBottom.Colour = look.BackgroundColor;
        PopupBackground.Colour = TitleBacking.Colour = look.PopupBackgroundColor;
        Gradient.Colour = look.PopupTopGradientColor;
        TimerText.Colour = look.TimerTextColor;
        TimerBg.Colour = look.TimerBgColor;
        ShowHeader(look);
        foreach (var (index, tab) in Tabs.Index())
        {
            // With three tabs and two details, the third tab gets null, and ShowTab hides its
            // button.
            ShowTab(tab, look.PopupTabDetails.ElementAtOrDefault(index), look);
        }
    }

    /// <summary>
    /// Pictures are optional: a null sprite hides the image instead of leaving an empty one on
    /// show.
    /// </summary>
    private static void ShowPicture(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetVisible(sprite is not null);
    }

    /// <summary>
    /// Null details still run through every step, so the titles become empty and all entry slots
    /// are switched off.
    /// </summary>
    private static void ShowTab(Tab tab, LiveEventPopupTab? details, LiveEventDescription look)
    {
        tab.TabButton.SetActive(details is not null);
        tab.SelectedBg.Colour = look.BackgroundColor;
        tab.NormalBg.Colour = look.BackgroundColor.Darken(0.45f);
        tab.NormalText.Colour = tab.SelectedText.Colour = look.TitleTextColor;
        tab.NormalText.Key = tab.SelectedText.Key = details?.TabTitleKey ?? "";
        foreach (var (index, slot) in tab.Entries.Index())
        {
            // The slots set the limit: an entry beyond the last slot is not shown, and a slot
            // beyond the last entry is deactivated.
            var entry = details?.Entries.ElementAtOrDefault(index);
            slot.LayoutObject.SetActive(entry is not null);
            ShowPicture(slot.Sticker, entry?.EntryImage);
            slot.Description.SetKey(entry?.EntryKey);
            // The pattern fails for a null entry, a null key and an empty key alike, so a picture
            // can stand without a text.
            slot.Description.SetVisible(entry is { EntryKey.Length: > 0 });
        }
    }

    private void ShowHeader(LiveEventDescription look)
    {
        ShowPicture(BackgroundImage, look.PopupBackgroundImage);
        ShowPicture(FlavorImage, look.PopupFlavorImage);
        ShowPicture(HeadingImage, look.PopupTitleImage);

        // The heading's picture spells the title out, but only in English.
        Title.Key = look.PopupTitleKey;
        bool isEnglish = Texts.Database.CultureInfo.TwoLetterISOLanguageName == "en";
        TitleBacking.SetVisible(look.PopupTitleImage is null || !isEnglish);

        // The first number is the horizontal position as a fraction, 0 for left and 1 for right;
        // the second is the heading's angle.
        var (across, tilt) = look.HeaderAlignment switch
        {
            LiveEventHeaderAlignment.Center => (0.5f, 0),
            LiveEventHeaderAlignment.Right => (1f, -4),
            _ => (0f, 4),
        };
        float up = look.IsHeadingImageOnTop ? 1 : 0;
        HeadingImage.Node.At(new Vector2(across, up)).Angle = tilt;
        // The flavour picture mirrors the heading on both axes. A right-aligned heading on top
        // sits at (1, 1) and the flavour picture at (0, 0); with Center both stay at 0.5 across.
        FlavorImage.Node.At(new Vector2(1 - across, 1 - up));
    }

    /// <summary>The widgets of one tab and its page.</summary>
    public sealed class Tab
    {
        public Node TabButton = null!;
        public Plate NormalBg = null!;
        public LocaliseText NormalText = null!;
        public Plate SelectedBg = null!;
        public LocaliseText SelectedText = null!;

        public List<Entry> Entries { get; } = [];
    }

    /// <summary>The widgets of one illustrated point.</summary>
    public sealed class Entry
    {
        public Node LayoutObject = null!;
        public Image Sticker = null!;
        public LocaliseText Description = null!;
    }
}
