/*
 * Builds the athlete window of the match and connects its nodes to a new MatchAthletePopup, which
 * is also stored in the HUD's AthleteDetailPopup. Build creates the popup and its boxes first; the
 * helpers then make one section each and fill the popup's fields through out arguments. Most
 * labels start empty, and alternatives such as locked or charged skills are built side by side, so
 * the popup has to fill and choose them before the window is shown.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The window that opens beside an athlete's card.</summary>
internal static class AthletePopupLayout
{
    /// <summary>
    /// The pips are made once with the layout, so this is the highest number of charges that a
    /// skill box can show.
    /// </summary>
    private const int c_mostCharges = 10;

    public static Node Build(MatchUiElements hud)
    {
        var popup = hud.AthleteDetailPopup = new MatchAthletePopup();
        // The boxes must exist before the window is built, since Stat and Skill run once for each
        // of them. Their number sets the number of slabs and rows: four stats and two skills.
        popup.StatBoxes = [new(), new(), new(), new()];
        popup.SkillBoxes = [new(), new()];

        var window = Kit.Panel(
                Kit.Picture("match/notch", Theme.Line).Sized(56, 28).At(Anchor.Top, 0, 27).As(out popup.TopArrow),
                Kit.Picture("match/notch", Theme.Line).Sized(56, 28).At(Anchor.Bottom).As(out popup.BottomArrow),
                Kit.Row(Space.Medium, Portrait(popup), Identity(popup).Flex()),
                Kit.Row(Space.Small, popup.StatBoxes.Select(Stat)).Evenly(),
                Dream(popup),
                Kit.Column(Space.Small, popup.SkillBoxes.Select(Skill)).As(out popup.SkillSection),
                Kit.RoundButton("close", popup.VisuallyClosePopup).Named("CloseAthlete").At(Anchor.TopRight, -20, -20))
            .Width(1020).At(Anchor.Bottom).Blocking();
        // Both arrows use the same notch picture, so the one at the bottom is turned round to
        // point away from the window.
        popup.BottomArrow.Angle = 180;

        // The window starts hidden. Beside it stand two named anchors at heights -200 and 200,
        // both fully transparent and at 0.85 scale. The names are plain strings, so a search for
        // them must change together with them.
        return Group(
            "AthleteDetail",
            Kit.Stack(window).Put(1020, 860, 0, -10).Named("AthletePopup").Moveable().Having(popup).Hidden(),
            AnchorAt("DetPopupHiddenLow", 0, -200, alpha: 0, scale: 0.85f),
            AnchorAt("DetPopupHiddenHigh", 0, 200, alpha: 0, scale: 0.85f));
    }

    /// <summary>
    /// The portrait is a little smaller than its square: 204 by 216 within 220 leaves 16 of width
    /// and 4 of height, where the background shows.
    /// </summary>
    private static Node Portrait(MatchAthletePopup popup) => Kit.Stack(
            SquadLayout.Backgrounds(out popup.Backgrounds),
            AthleteKit.Portrait(204, 216).At(Anchor.Bottom).As(out popup.AthleteImage))
        .Sized(220);

    private static Node Identity(MatchAthletePopup popup) => Kit.Column(
        gap: 0,
        Kit.Label().FontSize(TextSize.Body).Coloured(Theme.Quiet).As(out popup.SmallNameField),
        Kit.Heading().FontSize(64).As(out popup.NameField),
        Kit.Row(
            Space.Small,
            Kit.Label().FontSize(TextSize.Small).As(out popup.PositionField),
            Kit.Label("Match_Popup_Level").FontSize(TextSize.Small).Coloured(Theme.Quiet),
            Kit.Label().FontSize(TextSize.Small).As(out popup.LevelField),
            CardKit.Stars(40).As(out popup.StarPopulator)),
        Kit.Label().FontSize(TextSize.Tiny).Coloured(Theme.Gold).As(out popup.PositionLegendBonus));

    /// <summary>
    /// The position in StatBoxes is cast to AthleteStyle to pick the colour, so box 0 gets the
    /// colour of style 0; reordering the boxes or the enum would mismatch them. Both arrows are
    /// built visible, and hiding the wrong one is left to the box.
    /// </summary>
    private static Node Stat(MatchAthletePopupStatBox box, int style) => Slab(Theme.Raised).Height(72).Having(box)
        .Row(
            Space.Small,
            Words(null, TextSize.Body, StatColours.Of((AthleteStyle)style)).As(out box.StatShortName),
            Words(null, TextSize.Heading).As(out box.StatValue),
            Kit.Icon("arrow_up", 32, Theme.Good).As(out box.ArrowUp),
            Kit.Icon("arrow_down", 32, Theme.Bad).As(out box.ArrowDown))
        .Centred();

    /// <summary>
    /// Two rows for one place: the dream in progress with its count, and the completed dream with
    /// its star. Neither is hidden here; the popup switches them through DreamFrame and
    /// CompleteDreamFrame.
    /// </summary>
    private static Node Dream(MatchAthletePopup popup) => Kit.Column(
        gap: 0,
        Kit.Row(
                Space.Small,
                Kit.Icon("star_empty", 48),
                Quote().As(out popup.DreamDescription),
                Kit.Caption().Coloured(Theme.Text).As(out popup.DreamProgressText))
            .As(out popup.DreamFrame),
        Kit.Row(
                Space.Small,
                Kit.Icon("star", 48),
                Quote().As(out popup.CompleteDreamQuote),
                Kit.Label("Match_Popup_DreamComplete").FontSize(TextSize.Small).Coloured(Theme.Gold))
            .As(out popup.CompleteDreamFrame));

    /// <summary>
    /// Flexible, so a long quote takes the width that is left and the text at the end of the row
    /// keeps its own.
    /// </summary>
    private static Node Quote() => Kit.Body().FontSize(TextSize.Small).Coloured(Theme.Quiet).Flex();

    /// <summary>
    /// The three frames fill the row and come first, so that they lie behind the badge and the
    /// texts; the box picks one of them. The charged frame's colour is a fifth of the way from the
    /// panel's to InsideRun. The button, the running tag, the status and the pips share a column of
    /// fixed width, so the description does not shift when they change. The index only makes the
    /// button's name unique: ActivateSkill0 and ActivateSkill1.
    /// </summary>
    private static Node Skill(MatchAthletePopupSkillBox box, int index) => Kit.Row(
            Space.Small,
            Tile(Theme.Night).Fill().As(out box.FrameLocked).Row(
                Space.Small,
                Kit.Icon("lock", 44, Theme.Quiet),
                Kit.Caption("Match_Popup_SkillLocked")).Centred(),
            Tile(Colour.Lerp(Theme.Panel, Theme.InsideRun, 0.2f)).Fill().As(out box.FrameChargedSkill),
            Tile(Theme.Raised).Fill().As(out box.FrameAutomaticSkill),
            SquadLayout.SkillBadge(80).As(out box.SkillIcon),
            Kit.Column(
                    gap: 0,
                    Kit.Label().FontSize(TextSize.Body).As(out box.SkillName),
                    Kit.Body().FontSize(28).As(out box.SkillDescription))
                .Flex(),
            Kit.Column(
                    Space.Tiny,
                    Kit.SmallButton("Match_Popup_Activate", ButtonStyle.Primary, box.ActivateButtonPressed)
                        .Named($"ActivateSkill{index}").As(out box.ActivateButton),
                    Kit.Chip("Match_Popup_Running", Theme.Good).As(out box.RunningTag),
                    Words(null, TextSize.Tiny, Theme.Quiet).As(out box.ActivationStatusText),
                    Pips(c_mostCharges, 17, Theme.InsideRun, out box.ChargePips).Centred().As(out box.ChargePipParent))
                .Width(220).Centred())
        .Padding(Space.Small, Space.Small).With<LayoutElement>(element => element.MinHeight = 100).Having(box);
}
