using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

/// <summary>A sound, effects and a jolt of the camera, at a time in a shot.</summary>
internal sealed record Cue(float Time, MatchSound? Sound = null, string Effects = "", float Shake = 0)
{
    /// <summary>Heard instead when the user is defending: the crowd is the user's.</summary>
    public MatchSound? SoundOnDefence { get; init; }

    public static Cue Hit(float time, MatchSound sound = MatchSound.Tackle1) => new(time, sound, "impact", Shake: 1);

    public static Cue Cut(float time) => new(time, Effects: "turf");

    public static Cue Gain(float time) =>
        new(time, MatchSound.CrowdPositive, "banner") { SoundOnDefence = MatchSound.CrowdNegativeHighlight };

    public static Cue Stop(float time) =>
        new(time, MatchSound.CrowdNegativeHighlight, "banner") { SoundOnDefence = MatchSound.CrowdPositiveSackEtc };

    public static Cue Score(float time) =>
        new(time, MatchSound.TouchdownWithVoice, "banner,party", Shake: 0.6f) { SoundOnDefence = MatchSound.CrowdNegativeBoo };
}
