namespace Gridvale.App;

/// <summary>The picture of whoever is speaking.</summary>
public sealed class SpeakerPortrait : Component
{
    public Image Picture = null!;

    /// <summary>Shows one of the recurring characters, by a path such as "Characters/character_mentor".</summary>
    public void ShowCharacter(string path) => Picture.Sprite = Sprites.Get("icons/person");

    public void ShowAthlete(AthleteDefinition athlete) => Picture.Sprite = Sprites.Get("icons/helmet");
}
