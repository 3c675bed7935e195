namespace Gridvale.Ui;

/// <summary>The game's sounds and music by name, from the recipes in content/sound.</summary>
public static class Sounds
{
    public const string ButtonPress = "UI_Button_Press";

    public static SoundBook Book { get; } =
        new(Content.List("sound").Where(path => Path.GetExtension(path) == ".txt").Select(Content.ReadText));

    /// <summary>The clip of that name, or null if there is none.</summary>
    public static AudioClip? Find(string name) => Book.Find(name);
}
