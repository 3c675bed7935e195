/*
 * Plays the sounds of a match by separate routes. One-off effects go through the static PlaySound
 * to a pool of sources that grows on demand, and StopSound and SetSoundPitch find them again by
 * their clip. Two ambient loops follow volume ramps that CrossFadeToHighlightAmbient and
 * FadeOutAudio set and OnUpdate carries out. Drum and horn lines are queued, then played by the
 * next OnUpdate, while the pie has a loop of its own. The static calls work through Instance,
 * which OnWake sets, and do nothing without it.
 */
namespace Gridvale.Match;

/// <summary>The match's effects, the whirr of the pie, the band, and the crowd behind it all.</summary>
public sealed partial class MatchSoundManager : Component
{
    private const float c_standardFadeDuration = 0.5f;
    private const float c_ambientVolume = 0.8f;

    public AudioSource CrowdAmbientLoop = null!;
    public AudioSource HighlightBackgroundLoop = null!;
    public AudioSource PieSpinLoop = null!;
    public MatchSoundRandomSet NegativeDrums = null!;
    public MatchSoundRandomSet NegativeHorns = null!;
    public MatchSoundRandomSet PositiveDrums = null!;
    public MatchSoundRandomSet PositiveHorns = null!;

    private readonly List<AudioSource> m_audioSourcePool = [];
    private readonly VolumeAdjust m_matchAmbientVolume = new();
    private readonly VolumeAdjust m_highlightAmbientVolume = new();
    /// <summary>
    /// The highest line requested since the last update; None means that nothing is waiting.
    /// </summary>
    private DrumLine m_queuedDrumLine;
    /// <summary>
    /// Set when a pause catches the loop playing. Without it, ending a pause that came during
    /// silence would start the whirr.
    /// </summary>
    private bool m_pieSpinIsPaused;

    /// <summary>In rising order of precedence.</summary>
    public enum DrumLine
    {
        None,
        NegativeDrums,
        NegativeHorns,
        PositiveDrums,
        PositiveHorns,
    }

    public static MatchSoundManager Instance { get; private set; } = null!;

    /// <summary>Gives the node a manager with all its sources.</summary>
    public static MatchSoundManager AddTo(Node node)
    {
        // The initialiser runs before Add, so the sources and sets are already in place when the
        // manager joins the node.
        return node.Add(new MatchSoundManager
        {
            CrowdAmbientLoop = Ambience("CrowdAmbientLoop"),
            HighlightBackgroundLoop = Ambience("HighlightBackgroundLoop"),
            PieSpinLoop = node.Add(Loop("PieSpinLoop")),
            NegativeDrums = Set(DrumLine.NegativeDrums),
            NegativeHorns = Set(DrumLine.NegativeHorns),
            PositiveDrums = Set(DrumLine.PositiveDrums),
            PositiveHorns = Set(DrumLine.PositiveHorns),
        });

        static AudioSource Loop(string name, bool playOnWake = false) =>
            new() { Clip = Sounds.Find(name), Loop = true, Group = AudioManager.SFXGroup, PlayOnWake = playOnWake };

        // The stadium is heard from the start, unless sound effects are off; the ramps set how loud.
        AudioSource Ambience(string name)
        {
            var place = node.AddChild(name);
            var source = place.Add(Loop(name, playOnWake: true));
            // Matches the 0 at which VolumeAdjust starts. Steer writes only during a ramp, and the
            // highlight loop's first target is 0, so nothing else would silence it at the start.
            source.Volume = 0;
            place.Add<SFXSource>();
            return source;
        }

        // Clip names are built from the enum member, such as NegativeDrums1 and NegativeDrums2, so
        // renaming a member changes which clips are looked up.
        MatchSoundRandomSet Set(DrumLine line) =>
            node.Add(new MatchSoundRandomSet { ClipsToRandomise = [Sounds.Find($"{line}1"), Sounds.Find($"{line}2")] });
    }

    /// <param name="pitch">Below 0 for a slightly different one each time.</param>
    public static void PlaySound(
        MatchSound whichSound, bool doLoop = false, float volume = 1, float pitch = 1, bool suppressIfAutoPlay = false)
    {
        if (!Instance.IsAlive() || (suppressIfAutoPlay && MatchFlowManager.Instance.AutoPlayRestOfMatch)
            || ClipOf(whichSound) is not { } clip)
        {
            return;
        }

        // The source may have served another sound before, so clip, loop, volume and pitch are all
        // set afresh.
        var source = Instance.FreeSource();
        (source.Clip, source.Loop, source.Volume) = (clip, doLoop, volume);
        source.Pitch = pitch < 0 ? Rng.Cosmetic.Range(0.9f, 1.1f) : pitch;
        source.Play();
    }

    public static void PlayRandomSound(
        bool doLoop, float volume, float pitch, bool suppressIfAutoPlay, params MatchSound[] randomPool) =>
        PlaySound(Rng.Cosmetic.Pick(randomPool), doLoop, volume, pitch, suppressIfAutoPlay);

    /// <summary>
    /// Stops all pooled sources now playing this sound's clip, overlapping copies included. The
    /// pie, ambient and drum sources are outside the pool and are not touched.
    /// </summary>
    public static void StopSound(MatchSound whichSound) => SourcesPlaying(whichSound).ForEach(source => source.Stop());

    public static void SetSoundPitch(MatchSound whichSound, float pitch) =>
        SourcesPlaying(whichSound).ForEach(source => source.Pitch = pitch);

    public void StartPieSpin(float pitch)
    {
        SetPieSpinPitch(pitch);
        PieSpinLoop.Play();
    }

    public void SetPieSpinPitch(float pitch) => PieSpinLoop.Pitch = pitch;

    public void PausePieSpin(bool paused)
    {
        if (paused && PieSpinLoop.IsPlaying)
        {
            m_pieSpinIsPaused = true;
            PieSpinLoop.Pause();
        }
        else if (!paused && m_pieSpinIsPaused)
        {
            m_pieSpinIsPaused = false;
            PieSpinLoop.Play();
        }
    }

    public void PieSpinResult(PlayResult theResult)
    {
        PieSpinLoop.Stop();
        if (theResult <= PlayResult.CriticalFailure)
        {
            // Counts down from PieSpinResultCritSuccess: a result of value 0 gives that sound, and
            // one of value 2 the sound two places lower. The pie sounds must therefore stay
            // consecutive in MatchSound, in the reverse order of PlayResult. Results above
            // CriticalFailure only stop the whirr.
            PlaySound(MatchSound.PieSpinResultCritSuccess - (int)theResult, volume: 0.5f);
        }
    }

    public void CrossFadeToHighlightAmbient(bool toHighlight)
    {
        m_matchAmbientVolume.TransitionTo(toHighlight ? 0 : c_ambientVolume);
        m_highlightAmbientVolume.TransitionTo(toHighlight ? c_ambientVolume : 0);
    }

    /// <summary>
    /// The loops are turned down, not stopped, so a later cross-fade can bring them back.
    /// </summary>
    public void FadeOutAudio()
    {
        m_matchAmbientVolume.TransitionTo(0);
        m_highlightAmbientVolume.TransitionTo(0);
    }

    /// <summary>Of the lines asked for in one frame, only the one of the highest precedence plays.</summary>
    public void QueueDrumLine(DrumLine whichOne) =>
        m_queuedDrumLine = whichOne > m_queuedDrumLine ? whichOne : m_queuedDrumLine;

    /// <summary>
    /// Each flag switches on one check, so with all three false the answer is true. A looping
    /// pooled sound counts as unfinished until it is stopped. A drum line that is still queued does
    /// not count, as its set is not yet playing.
    /// </summary>
    public bool IsFinished(bool checkAudioSources, bool checkFades, bool checkDrumsAndHorns) =>
        !(checkFades && (m_matchAmbientVolume.IsInTransition || m_highlightAmbientVolume.IsInTransition))
        && !(checkAudioSources && m_audioSourcePool.Exists(source => source.IsPlaying))
        && !(checkDrumsAndHorns && Enum.GetValues<DrumLine>().Any(line => SetOf(line)?.IsPlaying() ?? false));

    protected override void OnWake() => Instance = this;

    protected override void OnDestroy()
    {
        // Another manager may have taken over Instance in the meantime, and must not be cleared by
        // this one's end.
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    protected override void OnStart()
    {
        CrossFadeToHighlightAmbient(false);
    }

    protected override void OnUpdate()
    {
        m_matchAmbientVolume.Steer(CrowdAmbientLoop);
        m_highlightAmbientVolume.Steer(HighlightBackgroundLoop);
        // None has no set, so a frame without a request plays nothing. The queue is then emptied,
        // or the same line would start again in each frame.
        SetOf(m_queuedDrumLine)?.PlayRandom();
        m_queuedDrumLine = DrumLine.None;
    }

    /// <summary>
    /// The member's name is also the clip's name. The members listed here have no clip, and
    /// PlaySound ignores them.
    /// </summary>
    private static AudioClip? ClipOf(MatchSound sound) =>
        sound is MatchSound._Spacer8 or MatchSound._Spacer9 or MatchSound.__HighlightSounds or MatchSound.ZZ_END
            ? null
            : Sounds.Find(sound.ToString());

    /// <summary>
    /// Gives a new list, empty when there is no live manager, so callers need no check of their
    /// own.
    /// </summary>
    private static List<AudioSource> SourcesPlaying(MatchSound sound) => Instance.IsAlive()
        ? Instance.m_audioSourcePool.FindAll(source => source.IsPlaying && source.Clip == ClipOf(sound))
        : [];

    private MatchSoundRandomSet? SetOf(DrumLine line) => line switch
    {
        DrumLine.NegativeDrums => NegativeDrums,
        DrumLine.NegativeHorns => NegativeHorns,
        DrumLine.PositiveDrums => PositiveDrums,
        DrumLine.PositiveHorns => PositiveHorns,
        _ => null,
    };

    /// <summary>
    /// Reuses the first silent source and adds one only when all are busy. Three overlapping sounds
    /// leave three sources, and a fourth sound after they end takes the first of them.
    /// </summary>
    private AudioSource FreeSource()
    {
        var source = m_audioSourcePool.Find(candidate => !candidate.IsPlaying);
        if (source is null)
        {
            source = Node.Add(new AudioSource { Group = AudioManager.SFXGroup });
            m_audioSourcePool.Add(source);
        }

        return source;
    }

    /// <summary>A volume that takes the standard fade to reach each new target.</summary>
    private sealed class VolumeAdjust
    {
        private float m_current;
        private float m_target;
        private float m_speed;

        /// <summary>
        /// An exact comparison, which relies on MoveTowards landing on the target itself at the
        /// last step.
        /// </summary>
        public bool IsInTransition => m_current != m_target;

        /// <summary>
        /// The speed comes from the distance left, so a ramp turned round midway still takes half a
        /// second: from 0 to 0.8 it is 1.6 a second, from 0.4 back to 0 it is 0.8.
        /// </summary>
        public void TransitionTo(float target) =>
            (m_target, m_speed) = (target, MathF.Abs(target - m_current) / c_standardFadeDuration);

        public void Steer(AudioSource source)
        {
            if (IsInTransition)
            {
                source.Volume = m_current = Maths.MoveTowards(m_current, m_target, m_speed * Time.Delta);
            }
        }
    }
}
