/*
 * Checks the loaded athletes, dreams, match parameters and plays against the rules that the game
 * relies on. CheckAthletes, CheckMatchParameters and CheckPlays are the top-level checks: they
 * name a subject with About and state rules through Require, whose result lets a caller skip steps
 * that would need the rule to hold. Some rules read the raw JSON row beside the loaded definition,
 * the two being paired by table order. CheckAthletes hands each athlete on to CheckLook and
 * CheckSkillSlots, while IsRegular and IsFormation serve the plays.
 */
using System.Globalization;

namespace Gridvale.Game.Tests;

// Athletes, their dreams, and plays.
internal sealed partial class ContentCheck
{
    private const int c_athletesPerPosition = 20;
    private const int c_positions = 10;

    // The second intake comes after the first 200, five to a position.
    private const int c_secondIntake = c_positions * c_athletesPerPosition;
    /// <summary>
    /// With the first intake this makes 25 to a position and 250 in all, so the second intake's ids
    /// run from 200 to 249.
    /// </summary>
    private const int c_secondIntakePerPosition = 5;

    private static readonly AthleteStyle[] s_regularStyles =
        [AthleteStyle.InsideRun, AthleteStyle.OutsideRun, AthleteStyle.ShortPass, AthleteStyle.LongPass];

    private static bool IsRegular(PlayDefinition? play) => play is not null && s_regularStyles.Contains(play.Category);

    /// <summary>Eleven athletes, and routes of two to four points, with no field left over.</summary>
    private static bool IsFormation(string design)
    {
        // The fields are read once, in order: a number from 0 up, the number 11, eleven pairs of
        // position and point, then a route count and that many routes. The && chain keeps that
        // order, so its terms cannot be rearranged.
        var fields = new Queue<string>(design.Split('|'));
        return Number() >= 0
            && Number() == 11 && Times(11, () => Number() is >= 0 and < c_positions && Point())
            && Times(Number(), Route)
            && fields.Count == 0;

        // An exhausted queue gives an empty field, which is neither a number nor a point, so a
        // design cut short fails instead of throwing.
        string Next() => fields.TryDequeue(out string? field) ? field : "";
        int Number() => int.TryParse(Next(), out int number) ? number : -1;
        bool Point() => Next().Split(',') is [var x, var y] && IsNumber(x) && IsNumber(y);
        // A route such as 2|0,0|1.5,4|T takes four fields: the number of points, the points
        // themselves, and a closing T or A.
        bool Route() => Number() is >= 2 and <= 4 and var points && Times(points, Point) && Next() is "T" or "A";
        static bool IsNumber(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out _);
        // Number gives -1 for text that is no whole number, and that is refused as a count. A
        // count of 0 passes with nothing read, so a design may have no routes.
        static bool Times(int count, Func<bool> read) => count >= 0 && Enumerable.Range(0, count).All(_ => read());
    }

    /// <summary>
    /// Integer division gives the position: 45 / 20 is 2, while 207 belongs to the second intake
    /// and gives (207 - 200) / 5 = 1.
    /// </summary>
    private static int PositionOf(int id) => id < c_secondIntake
        ? id / c_athletesPerPosition
        : (id - c_secondIntake) / c_secondIntakePerPosition;

    private void CheckAthletes()
    {
        var athletes = Tables.AthleteDatabase;
        About("athletes").RequireIdsFromZero(athletes);
        Require(
            athletes.Count == c_positions * (c_athletesPerPosition + c_secondIntakePerPosition),
            "there must be twenty-five for each position");
        Require(athletes.DistinctBy(athlete => athlete.FullName).Count() == athletes.Count, "two share a name");
        // Five rarities over ten positions make 50 different pairs, so one missing pair lowers the
        // count.
        Require(
            athletes.DistinctBy(a => (a.Position, a.Rarity)).Count() == c_positions * 5, "a position lacks a rarity");
        // Zip matches an athlete with his raw row by order alone, and stops at the shorter list.
        foreach (var (athlete, row) in Each("athlete", athletes).Zip(Rows("athletes")))
        {
            string[] biography =
                [athlete.Name.FirstName, athlete.Name.LastName, athlete.Major, athlete.HomeTown, athlete.HomeState];
            Require((int)athlete.Position == PositionOf(athlete.Id), "he is out of position order");
            Require(
                !biography.Any(string.IsNullOrEmpty) && athlete.Height > 0 && athlete.Weight > 0,
                "his biography has a gap");
            Require(athlete.Number is >= 0 and <= 99, "his number does not fit a shirt");
            Require(
                s_regularStyles.All(style => athlete.GetStat(style) is > 0 and <= 1), "stats are fractions above 0");
            Require(
                athlete.PowerRange.Min > 0 && athlete.PowerRange.Min < athlete.PowerRange.Max, "his power must grow");
            Require(!athlete.IsGachaLocked, "his gacha_version is beyond the cost row's");
            // Athlete 37 must have dream 37, as the two tables share their ids.
            Require(
                athlete.Dream == athlete.Id && Tables.DreamDatabase[athlete.Dream] is not null,
                $"dream {athlete.Dream} is not his own");
            var look = Tables.AthleteAppearanceDatabase[athlete.Id];
            if (Require(look is not null, "he has no appearance"))
            {
                CheckLook(look!);
            }

            CheckSkillSlots(athlete, row);
        }

        foreach (var (dream, row) in Each("dream", Tables.DreamDatabase).Zip(Rows("DreamDatabase")))
        {
            RequireText(dream.QuoteStringKey);
            RequireText(dream.UnitsStringKey);
            RequireMember<AthleteDreamEvent>(row, "event_to_test");
            RequireMember<AthleteDreamCondition>(row, "condition");
            Require(dream.EventAmount > 0, "it needs an amount");
        }
    }

    /// <summary>The factory falls back to the first entry, with only a warning, when a look points past a list.</summary>
    private void CheckLook(AthleteAppearance look)
    {
        var map = ColorMap.Current;
        // Colors holds indices into the colour map's lists. An entry past its end would read as
        // index 0, so the lengths are checked before At is used.
        int At(ModelColorMap entry) => look.Colors.ElementAtOrDefault((int)entry);
        if (Require(
            look.Colors.Count >= (int)ModelColorMap.Length && look.Textures.Count >= (int)ModelTextureMap.Length,
            "his look lacks a colour or a texture"))
        {
            // The skin texture picks a group of tints and the skin colour a tint within it. An
            // index outside either list gives null, which fails below.
            var skin = map.SkinTints.ElementAtOrDefault(look.Textures[(int)ModelTextureMap.Skin]);
            Require(
                skin?.Tints.ElementAtOrDefault(At(ModelColorMap.SkinColor)) is not null
                && map.HairColors.ElementAtOrDefault(At(ModelColorMap.HairColor)) is not null
                && map.PropColors.ElementAtOrDefault(At(ModelColorMap.PropColor)) is not null,
                "his look names a skin, hair or prop colour that the colour map lacks");
        }
    }

    private void CheckSkillSlots(AthleteDefinition athlete, JsonObject row)
    {
        // A one-star athlete needs two ids in each slot and a three-star one needs four. A missing
        // slot reads as empty text, which splits into one entry.
        Require(
            new[] { "skill_1", "skill_2" }.All(slot => row.GetString(slot, "").Split('|').Length == athlete.Stars + 1),
            "each skill slot holds rarity + 2 ids");
        foreach (int skill in athlete.Skill1Array.Concat(athlete.Skill2Array).Except([AthleteDefinition.NoSkill]))
        {
            Require(Tables.SkillDatabase[skill] is not null, $"skill {skill} is not there");
        }

        // The slots are compared entry by entry, and a negative id counts as no skill: (7, -1)
        // passes and (-1, 7) fails.
        Require(
            athlete.Skill1Array.Zip(athlete.Skill2Array).All(skills => skills.First >= 0 || skills.Second < 0),
            "a second skill does nothing without a first");
    }

    private void CheckMatchParameters()
    {
        // A key that is misspelt reads as nothing, and the rule that needs it would quietly stop.
        About("match parameters");
        var parameters = typeof(MatchBalanceParams).GetProperties();
        foreach (var parameter in parameters.Where(p => p.PropertyType != typeof(bool)))
        {
            // The value arrives boxed and the pattern matches only an int or a float, so a number
            // of another type fails here.
            Require(parameter.GetValue(Tables.MatchParams) is > 0 or > 0f, $"{parameter.Name} must be above 0");
        }

        // Every key must be one that the rules read: without it they must come out different.
        var file = (JsonObject)files[MatchBalanceParams.AssetName]!;
        Require(file.Count == parameters.Length, $"there must be {parameters.Length} of them");
        foreach (string key in file.Keys)
        {
            var without = new JsonObject(file.Where(entry => entry.Key != key));
            // A key fails if dropping it leaves equal parameters: either nothing reads it, or its
            // value is the one used when it is absent.
            Require(MatchBalanceParams.FromData(without) != Tables.MatchParams, $"nothing reads {key}");
        }
    }

    private void CheckPlays()
    {
        var regular = Tables.PlayDatabase.Where(IsRegular).ToList();
        // These must stand in ascending enum order, because the categories found are sorted before
        // the two sequences are compared. A second punt makes the sequence longer and fails.
        AthleteStyle[] special =
            [AthleteStyle.Kneel, AthleteStyle.Punt, AthleteStyle.FieldGoal, AthleteStyle.OnePointKick];
        About("plays").Require(regular.Count >= 48, "there must be 48 regular ones or more");
        // Four regular styles in three rarities make 12 pairs.
        Require(regular.DistinctBy(play => (play.Category, play.Rarity)).Count() == 12, "a style lacks a rarity");
        Require(
            Tables.PlayDatabase.Except(regular).Select(play => play.Category).Order().SequenceEqual(special),
            "there must be exactly one kneel, punt, field goal and extra point");
        foreach (var play in Each("play", Tables.PlayDatabase))
        {
            // The text key is the name without its spaces: Off Tackle needs Play_Name_OffTackle.
            RequireText("Play_Name_" + play.Name.Replace(" ", ""));
            Require(
                play.Formation < PlayFormation.END && IsFormation(play.FormationDesign),
                "the formation does not parse");
            Require(play.Cooldown is >= 0 and <= 7, "its cooldown must be 0 to 7");
            Require(play.MaxSuccessPercent is >= 2 and <= 100, "max_success_percent must be 2 to 100");
            Require(play.SuccessPercent <= play.MaxSuccessPercent, "its chance is above its own limit");
            Require(
                play.SuccessYardsMin <= play.SuccessYardsMax && play.CritSuccessYardsMin <= play.CritSuccessYardsMax
                && play.FailYardsMin <= play.FailYardsMax && play.CritFailYardsMin <= play.CritFailYardsMax,
                "a yard range runs backwards");
            Require(!play.IsPassingPlay() || play.CritFailYardsMin > 0, "an interception needs positive yardage");
            Require(
                !play.IsKickingPlay() || play.CriticalSuccessPercent + play.CriticalFailPercent == 0,
                "kicks have no criticals");
            Require(IsRegular(play) || play.YardagePerLevel == 0, "special plays have no levels");
            if (IsRegular(play))
            {
                AthletePosition[] attack = [play.OffensiveAthlete1, play.OffensiveAthlete2, play.OffensiveAthlete3];
                AthletePosition[] defence = [play.DefensiveAthlete1, play.DefensiveAthlete2, play.DefensiveAthlete3];
                // The enum puts attackers before MLB and defenders from MLB up to END. A repeated
                // position and one from the wrong side both leave fewer than three, so one count
                // catches either.
                Require(
                    attack.Distinct().Count(p => p < AthletePosition.MLB) == 3
                    && defence.Distinct().Count(p => p is >= AthletePosition.MLB and < AthletePosition.END) == 3,
                    "it needs three clashes of different attackers and defenders");
            }
        }
    }
}
