/*
 * Lays athletes out in captioned grids and snaps each grid, with one leg for each subject. A leg
 * starts at the title, then hands ShowSheet its captions and a function that builds one cell from
 * a caption and its index; ShowSheet registers the grid as a scene, loads it and lets two frames
 * pass before the leg snaps it. Most athlete ids are worked out from the cell's index, so a cell
 * asks for the same id on each run. ShowPortraits wraps ShowSheet for the two sheets of faces.
 */
using AthleteModel;

namespace Gridvale.Harness;

/// <summary>
/// Sheets of the athlete model: its faces, its poses and the uniforms. They are best seen at full size.
/// </summary>
internal static class AthleteSheetLegs
{
    private const int c_posesToASheet = 20;
    /// <summary>
    /// Counted over all the pages: with 20 poses to a sheet, play begins at the thirteenth cell of
    /// the second page (20 + 12 = 32).
    /// </summary>
    private const int c_firstPoseOfPlay = 32;

    // In play everyone carries the ball but those who chase, block, defend or kick it.
    private static readonly HashSet<string> s_emptyHanded =
        [Poses.Run, Poses.Backpedal, Poses.Block, Poses.Tackle, Poses.Dive, Poses.Swat, Poses.Kick];

    private static AthleteFactory Factory => AppManager.AthleteFactory;

    private static bool HoldsBall(string pose, bool inPlay) =>
        pose is Poses.HoldBall or Poses.Quarterback or Poses.RunningBack || (inPlay && !s_emptyHanded.Contains(pose));

    [TourLeg("Portraits")]
    private static void Portraits(Player player)
    {
        player.StartAtTitle();
        // The ids rise by 6, 6, 6 and then 2, so none repeats: 0, 6, 12, 18, 20 and on to 198 for
        // the last of the 40.
        ShowPortraits(player, "Portraits", columns: 5, rows: 8, index => index * 5 + (index % 4), Framing.Bust);
        ShowPortraits(player, "Portraits-close", columns: 3, rows: 4, index => (index * 17) + 1, Framing.Head);
    }

    [TourLeg("Characters")]
    private static void Characters(Player player)
    {
        player.StartAtTitle();
        ShowSheet(player, columns: 2, ["mentor", "captain", "dean", "reporter", "rival", "athlete"], (name, _) =>
        {
            var stage = SpeakerPortrait.Build().As(out SpeakerPortrait speaker);
            return stage.Playing(new Clip("Speak").Event(0, name == "athlete"
                ? () => speaker.ShowAthlete(AthleteInstance.Create(118)!.Definition)
                : () => speaker.ShowCharacter($"Characters/character_{name}")));
        });
        player.Snap("Characters");
    }

    [TourLeg("Poses", ForDevelopers = true)]
    private static void EveryPose(Player player)
    {
        player.StartAtTitle();
        // Reads the public fields by reflection, so each must hold a string. Their order decides
        // which poses count as in play, so a pose added before the boundary shifts it.
        var poses = typeof(Poses).GetFields().Select(field => (string)field.GetValue(null)!);
        foreach (var (page, names) in poses.Chunk(c_posesToASheet).Index())
        {
            // The number of rows is fixed at 20 / 4 = 5, so that a last page with fewer poses
            // keeps the cell height of the full ones.
            ShowSheet(player, columns: 4, names, (pose, index) =>
            {
                bool inPlay = (page * c_posesToASheet) + index >= c_firstPoseOfPlay;
                var model = AthleteKit.Model(pose, helmet: inPlay || index % 3 == 0, ball: HoldsBall(pose, inPlay));
                // 37 shares no factor with 200, so no id comes twice on a page; the page number
                // shifts the ids by one from sheet to sheet.
                Factory.SetupTeamAthlete(AthleteInstance.Create((page + (index * 37)) % 200)!, model);
                return AthleteKit.Stage(
                    new Framing(1.15f, inPlay ? 3.3f : 2.6f), model.Standing(0, 0, inPlay ? 55 : 0));
            }, rows: c_posesToASheet / 4);
            player.Snap($"Poses-{page + 1}", settleSeconds: 0.4f);
        }

        // No new sheet is loaded, so this takes the last page a second time.
        player.Snap("Poses-ends");
    }

    [TourLeg("Uniforms")]
    private static void Uniforms(Player player)
    {
        player.StartAtTitle();
        string[] designs = [.. ColorMap.Current.TeamDesigns.Select(design => design.StripChannels.Split('_')[^1])];
        ShowSheet(player, columns: 4, designs, (_, design) =>
        {
            var athlete = AthleteInstance.Create((design * 17) + 2)!;
            var (look, number) = (athlete.Appearance!, athlete.Definition.Number);
            Factory.SetupTeamAthlete(
                athlete,
                AthleteKit.Model(Poses.Idle, helmet: true).As(out var model),
                callback: dressed => Factory.SetMaterialProperties(
                    dressed, look, number, design, design, logo: 28 + design));
            return AthleteKit.Stage(new Framing(1, 2.2f), model.Standing(0, 0, design % 4 == 3 ? 140 : 22));
        });
        player.Snap("Uniforms");

        ShowSheet(player, columns: 2, ["Legend", "Statue", "Helmet", "Trophy"], (name, index) =>
        {
            var model = AthleteKit.Model(
                index == 3 ? Poses.TrophyLift : Poses.Quarterback, helmet: index == 2, ball: index < 3);
            // The statue's look comes from AsStatue, so dressing it must leave the material alone.
            Factory.SetupTeamAthlete(
                AthleteInstance.Create(18)!,
                name == "Statue" ? model.AsStatue() : model,
                skipMaterial: name == "Statue");
            return AthleteKit.Stage(index == 2 ? Framing.Half : Framing.Full, model);
        });
        player.Snap("Uniforms-statue");
    }

    private static void ShowPortraits(
        Player player, string name, int columns, int rows, Func<int, int> idAt, Framing framing)
    {
        var athletes = Enumerable.Range(0, columns * rows).Select(index => AthleteInstance.Create(idAt(index))!)
            .ToList();
        var size = CellSize(columns, rows);
        ShowSheet(player, columns, [.. athletes.Select(athlete => athlete.Definition.Name.LastName)], (_, index) =>
        {
            var portrait = AthleteKit.Portrait(size.X, size.Y, framing).As(out UiAthleteCardImage image);
            image.ShowHelmet = index % 11 == 7;
            image.AthleteInstance = athletes[index];
            return Kit.Stack(Kit.Block(Theme.Rarity(athletes[index].Definition.Stars).Darken(0.25f)), portrait);
        });
        // TrueForAll also holds for an empty list, so this wait counts on ShowSheet having loaded
        // the cells. Once the images are up there is nothing left to settle for.
        player.WaitFor(() => Scenes.FindAll<UiAthleteCardImage>()
            .TrueForAll(image => image.AthleteImage.Node.ActiveSelf));
        player.Snap(name, settleSeconds: 0);
    }

    private static Vector2 CellSize(int columns, int rows) =>
        new((1020f - (Space.Tiny * (columns - 1))) / columns, (1840f / rows) - Space.Tiny);

    private static void ShowSheet(
        Player player, int columns, string[] captions, Func<string, int, Node> cell, int? rows = null)
    {
        // Rounds the rows up when none are given: 6 captions in 2 columns make (6 + 2 - 1) / 2 = 3
        // rows.
        float height = CellSize(columns, rows ?? (captions.Length + columns - 1) / columns).Y;
        Scenes.Register("Sheet", scene => Kit.Screen(scene, Backdrop.Night, HudRoom.None).Body.Holding(Kit.Grid(
            columns,
            height,
            Space.Tiny,
            captions.Select((caption, index) => Kit.Stack(
                cell(caption, index),
                Kit.Caption().Saying(caption).Coloured(Theme.Text).Shadowed().Centred().DockBottom(34))))));
        Scenes.Load("Sheet");
        player.Step(2);
    }
}
