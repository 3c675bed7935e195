namespace Gridvale.Ui;

/// <summary>The game's sounds and music by name.</summary>
public static class Sounds
{
    public const string ButtonPress = "UI_Button_Press";

    private const float c_clickSeconds = 0.05f;

    private static readonly Dictionary<string, AudioClip?> s_clips = [];

    /// <summary>The clip of that name, or null if there is none.</summary>
    public static AudioClip? Find(string name)
    {
        if (!s_clips.TryGetValue(name, out var clip))
        {
            s_clips[name] = clip = Make(name);
        }

        return clip;
    }

    private static AudioClip? Make(string name) =>
        name == ButtonPress || Enum.TryParse<SFXAudioKey>(name, out _) ? new(name, c_clickSeconds, Click) : null;

    private static float[] Click() =>
    [
        .. Enumerable.Range(0, (int)(c_clickSeconds * AudioClip.DefaultSampleRate))
            .Select(i => 0.2f * MathF.Sin(i * 0.12f) * MathF.Exp(i / -300f)),
    ];
}
