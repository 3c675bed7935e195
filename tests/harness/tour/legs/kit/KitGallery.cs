/*
 * Builds the pages on which the kit's parts are looked over: controls, a long list, the icons, a
 * backdrop and a popup. Each public method takes an empty scene and fills it, so it can be
 * registered as a scene's builder. The small helpers below make the parts that recur, with Nothing
 * as the action of buttons whose press does not matter here. The list is made in two steps:
 * BuildRow lays out a row without its data, and Roster fills it in by index.
 */
namespace Gridvale.Harness;

/// <summary>Pages that show every part of the kit.</summary>
internal static class KitGallery
{
    /// <summary>
    /// Mixes bold, italic, size, colours by code and by name, pictures and the escapes for angle
    /// brackets, so that one paragraph goes through many of the tags.
    /// </summary>
    private const string c_story =
        "Fourth and goal, <b>two seconds</b> left. Win and take <c=#FFC229><img=gold/> 300</c>, <img=silver/> 12,500 "
        + "and <s=1.3><i>bragging rights</i></s> for a year. <c=green><img=timer/> 2d 04h</c> <lt/>to go<gt/>";

    private static readonly string[] s_names = ["Okafor", "Lindqvist", "Baptiste", "Mbeki", "Torres"];
    private static readonly Template s_row = new("AthleteRow", BuildRow);

    /// <summary>
    /// Badged hands out the tab's counter while the page is still being put together, and the clip
    /// at the end sets it to 3 through an event at its start. The caption about broken markup
    /// closes its bold tag with the wrong one on purpose, to show that such text comes out as
    /// written.
    /// </summary>
    public static void Controls(Scene scene) => Kit.Screen(scene, Backdrop.Night, HudRoom.None).Body.Column(
        gap: Space.Medium,
        Kit.Header(null, Nothing, Kit.Amount("gold").Saying("240").Width(220), Kit.RoundButton("info", Nothing))
            .Saying("The kit"),
        Kit.Tabs(Tab("Offense", selected: true), Tab("Defense").Badged(out var count), Tab("Playbook")),
        Kit.Buttons(Button("Swap", ButtonStyle.Secondary), Button("Kick off", ButtonStyle.Primary)),
        Kit.Buttons(
            Kit.SmallButton(null, ButtonStyle.Positive, Nothing).Saying("<img=training/> 420"),
            Kit.SmallButton(null, ButtonStyle.Danger, Nothing).Saying("Forfeit"),
            Kit.SmallButton(null, ButtonStyle.Secondary, Nothing, "share").Saying("Share"),
            Kit.SmallButton(null, ButtonStyle.Primary, Nothing).Saying("Locked").With<Button>(b => b.DisableInput())),
        Kit.Panel(
            Kit.Row(
                gap: Space.Small,
                Kit.Heading().Saying("Rich text").Flex(),
                Kit.Chip(null, Theme.ShortPass).Saying("Short pass"),
                Kit.Stars(3)),
            Kit.Body().Saying(c_story),
            Kit.Label().Saying("A long line shrinks until it fits the box that it was given"),
            Kit.Caption().Saying("Broken <b>markup</i> shows as it was written.")),
        Kit.Panel(
            Setting(
                "Music",
                Kit.Slider().With<Slider>(slider => slider.Value = 0.6f),
                Kit.Switch().With<Toggle>(toggle => toggle.IsOn = true)),
            Setting("Quick matches", Kit.Switch()),
            Kit.Row(
                gap: Space.Small,
                Kit.TextField().With<TextField>(field => field.Text = "Harbor Hawks").Flex(),
                Kit.Dropdown(["Anyone may join", "By invitation"]).Width(400)),
            Kit.Bar(value: 0.62f)),
        Kit.Section().Saying("Fades and list states"),
        Kit.Row(0, Fading<SmartTextFadeFX>(), Fading<SmartTextScaleFadeFX>(), Fading<SmartTextSlideFadeFX>()).Evenly(),
        Kit.Row(0, Kit.Loading(), Kit.Empty(null).Saying("Nobody here yet."), Kit.Failed(Nothing)).Evenly().Flex())
        .Playing(new Clip("Badge").Event(0, () => count.ShowCount(3)));

    public static void List(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var list = Kit.List(s_row, rowSize: 190, screen.Add<Roster>()).As(out ScrollRectContentLayout rows);
        rows.ElementCount = 10_000;
        screen.Body.Column(Space.Medium, Kit.Title().Saying("Ten thousand athletes").Shadowed(), list);
    }

    /// <summary>
    /// Cuts "art/" and ".svg" off by length, without a check: "art/icons/gold.svg" becomes
    /// "icons/gold", the form in which pictures are asked for.
    /// </summary>
    public static void Icons(Scene scene) => Kit.Screen(scene, Backdrop.Night, HudRoom.None).Body.Holding(
        Kit.Grid(8, 112, Space.Small, Content.List("art/icons").Select(
            path => Kit.Picture(path["art/".Length..^".svg".Length]))));

    public static void Stadium(Scene scene) => Kit.Screen(scene, Backdrop.Stadium, HudRoom.None);

    public static void Popup(Scene scene)
    {
        // The popup has to exist before its body, as the Collect button takes its Close as the
        // action.
        var popup = Kit.Popup(scene);
        popup.Title.Saying("Season complete");
        popup.Body.Column(
            gap: Space.Large,
            Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.5f), 520), Kit.Icon("trophy_gold", 240)).Height(280),
            Kit.Body().Saying("Thirteen games and a bowl. The whole campus is still singing, Coach.").Centred(),
            Kit.PrizeRow().With<PrizeRow>(AddPrizes),
            Kit.Button(null, ButtonStyle.Primary, popup.Close).Saying("Collect").Width(480));
    }

    private static void Nothing()
    {
    }

    private static Node Button(string text, ButtonStyle style) => Kit.Button(null, style, Nothing).Saying(text);

    private static Node Tab(string text, bool selected = false)
    {
        var tab = Kit.Tab(null, Nothing).With<UITab>(tab => tab.Selected = selected);
        // Hidden labels are included, so that a label shown just in the tab's other state carries
        // the text too.
        tab.GetAllInChildren<SmartText>(includeInactive: true).ForEach(label => label.Text = text);
        return tab;
    }

    private static Node Setting(string text, params Node[] controls) => Kit.Setting(null, controls).Saying(text);

    /// <summary>
    /// The type argument picks the fade. An offset of 0.33 holds it part of the way, so that the
    /// effect can be seen on a still picture.
    /// </summary>
    private static Node Fading<T>()
        where T : SmartTextFadeFX, new() =>
        Kit.Heading().Saying("<img=STARICON/> Touchdown").Centred().With<T>(fade => fade.FadeOffset = 0.33f);

    private static void AddPrizes(PrizeRow prizes)
    {
        prizes.Add("gold", 300);
        prizes.Add("silver", 12_500);
        prizes.Add("training", 420);
        prizes.Add("token", 2);
    }

    /// <summary>
    /// The name "Portrait" and the one row of stars are what Roster looks for when it fills a row,
    /// so both must stay. The label and the stars are left blank here, while the bars and the price
    /// are the same on each row.
    /// </summary>
    private static void BuildRow(Node row) => row.Panelled().Padding(Space.Medium).Row(
        gap: Space.Medium,
        Kit.Stack(Kit.Icon("helmet", 104)).Panelled(Theme.Blue, Colour.Clear).Sized(142).Named("Portrait"),
        Kit.Column(
            gap: Space.Small,
            Kit.Row(Space.Small, Kit.Label().Flex(), Kit.Stars()),
            Kit.Bar(Theme.InsideRun, 0.7f, 24),
            Kit.Bar(Theme.ShortPass, 0.4f, 24)).Flex(),
        Kit.SmallButton(null, ButtonStyle.Positive, Nothing).Saying("<img=training/> 180").Width(220));

    private sealed class Roster : ScrollRectContentPopulator
    {
        public override void PopulateChild(Node child, int index)
        {
            // Runs 5, 4, 3, 2, 1 and starts over, so neighbouring rows differ in colour and stars.
            int stars = 5 - (index % 5);
            // Index 0 reads "1. Okafor" and index 9,999 ends in "Torres". The values come from the
            // index alone, so filling a row again for the same index gives the same result.
            child.Saying($"{index + 1:N0}. {s_names[index % s_names.Length]}").As(out StarRow row);
            child.Find("Portrait")!.Coloured(Theme.Rarity(stars));
            row.Count = stars;
        }
    }
}
