/*
 * Keeps two models on one stage, a character in plain clothes and a team athlete, and shows at
 * most one of them. Build creates both hidden; ShowCharacter and ShowAthlete each hide the other
 * model before they dress their own. The looks of the characters come from a table that all
 * portraits share.
 */
namespace Gridvale.App;

/// <summary>Whoever is speaking, live from the chest up.</summary>
public sealed class SpeakerPortrait : Component
{
    private static readonly Framing s_chestUp = new(1.55f, 0.72f);

    /// <summary>
    /// Parsed on the first lookup and kept from then on. Paths must be unique, since ToDictionary
    /// throws on a repeated key, and rows without a path all count as "".
    /// </summary>
    private static readonly Lazy<Dictionary<string, Character>> s_cast = new(
        () => ((JsonArray)JSON.Deserialise(Content.ReadText("tables/characters.json"))!).Objects()
            .ToDictionary(row => row.GetString("path", ""), Character.From));

    private Node m_person = null!;
    private Node m_athlete = null!;

    public static Node Build(Framing? framing = null)
    {
        var person = AthleteTemplate.InPlainClothes.Instantiate().With<Poser>(poser => poser.Animation = Poses.Talk);
        person.LocalAngles = new Vector3(0, 180, 0);
        var athlete = AthleteKit.Model(Poses.Talk);
        var stage = AthleteKit.Stage(framing ?? s_chestUp, person.Hidden(), athlete.Hidden());
        return stage.Add(new SpeakerPortrait { m_person = person, m_athlete = athlete }).Node;
    }

    /// <summary>Shows one of the recurring characters, by a path such as "Characters/character_mentor".</summary>
    public void ShowCharacter(string path)
    {
        m_athlete.SetActive(false);
        // The lookup also decides visibility: an unknown path leaves both models hidden and is
        // then reported.
        m_person.SetActive(s_cast.Value.TryGetValue(path, out var character));
        if (character is null)
        {
            Diagnostics.Missing($"character \"{path}\"");
            return;
        }

        AppManager.AthleteFactory.DressCharacter(m_person, character.Look, character.Outfit, character.Colours);
    }

    /// <summary>Shows an athlete of the opposing team.</summary>
    public void ShowAthlete(AthleteDefinition athlete)
    {
        m_person.SetActive(false);
        if (AthleteInstance.Create(athlete.Id) is { } rival)
        {
            // The athlete appears only in the callback, once the model is handed back. If
            // ShowCharacter has made the person active by then, the athlete stays hidden.
            AppManager.AthleteFactory.SetupTeamAthlete(
                rival,
                m_athlete,
                callback: model => model.SetActive(!m_person.ActiveSelf),
                centerHead: true,
                isOpponent: true);
        }
    }

    private sealed record Character(AthleteAppearance Look, string Outfit, List<Colour> Colours)
    {
        public static Character From(JsonObject row)
        {
            var look = new AthleteAppearance();
            // The look is read from the same row that holds the outfit and its colours.
            look.DeserialiseFromDictionary(row);
            return new(look, row.GetString("outfit", ""), row.GetStrings("outfit_colours").ConvertAll(Colour.Parse));
        }
    }
}
