/*
 * Plays a sequence as a chain of moments, loading the models of the next while one is shown.
 * PlaySequence queues the first moment and starts the wipe, and OnUpdate waits for models and wipe
 * before it calls NextMoment. NextMoment makes the pending moment current, queues the one after it
 * and plays the clip, whose end calls MomentFinished and so NextMoment again. When nothing is
 * pending, StopSequence clears up, gives the screen back to the match and raises
 * OnSequenceFinished.
 */
using static Gridvale.Match.HighlightMomentDefinition;

namespace Gridvale.Match;

/// <summary>Plays a highlight, moment by moment, in place of the match's own view.</summary>
public sealed class HighlightManager : Component
{
    /// <summary>The state of the stage's animator between highlights.</summary>
    public const string RestState = "default";

    private const int c_frameRate = 60;
    /// <summary>
    /// After this many seconds the first moment starts even if a model is missing, and that
    /// athlete's place stays empty.
    /// </summary>
    private const float c_longestWaitForModels = 2;
    /// <summary>
    /// The most of a clip, in seconds, that one frame may play: a frame of 0.25 runs at speed 0.1 /
    /// 0.25 = 0.4, and frames of up to 0.1 at speed 1.
    /// </summary>
    private const float c_longestStep = 0.1f;

    public HighlightAthletePopulator AthleteA = null!;
    public HighlightAthletePopulator AthleteB = null!;
    public HighlightStage Stage = null!;
    public HighlightOverlay Overlay = null!;
    public Animator ParentAnimator = null!;

    /// <summary>Plays the sounds that the shots' clips call for, beside the animator that runs them.</summary>
    public MatchPlaySoundComponent Sounds = null!;
    public CanvasGroup MatchView = null!;
    public Node FullscreenClickToDismiss = null!;

    private readonly List<Node> m_spawnedPrefabs = [];
    /// <summary>
    /// Picked, with its athletes queued, but not yet shown. Null means that no segment is left.
    /// </summary>
    private HighlightMomentDefinition? m_pendingMoment;
    private float m_secondsWaited;

    /// <summary>
    /// Raised once CurrentSegment has moved on but before the next moment starts, so CurrentMoment
    /// is still the finished one.
    /// </summary>
    public event Action? OnMomentFinished;

    /// <summary>
    /// Raised at the end of StopSequence, whether the sequence ran out, was skipped or gave way to
    /// another. IsPlaying is already false by then.
    /// </summary>
    public event Action? OnSequenceFinished;

    public static HighlightManager Instance { get; private set; } = null!;

    public bool IsPlaying { get; private set; }

    public bool UserAttacking { get; private set; } = true;

    /// <summary>-1 while nothing plays.</summary>
    public int CurrentSegment { get; private set; } = -1;

    public HighlightSequenceDefinition? CurrentSequence { get; private set; }

    /// <summary>None until the first moment's athletes are ready.</summary>
    public HighlightMomentDefinition? CurrentMoment { get; private set; }

    public AthleteTeam AttackingTeam => MatchKit.Team(isOpponent: !UserAttacking).Team;

    public AthleteTeam DefendingTeam => MatchKit.Team(isOpponent: UserAttacking).Team;

    public AthleteInstance? CurrentAthleteA => AthleteA.AthleteInstance;

    public AthleteInstance? CurrentAthleteB => AthleteB.AthleteInstance;

    /// <summary>
    /// The offence is the user's while he attacks: a defender then gives false != true, an
    /// opponent.
    /// </summary>
    public bool IsOpponent(AthletePosition position) => ZTUtilities.IsOffensivePosition(position) != UserAttacking;

    public void PlaySequence(HighlightSequenceDefinition? sequence, bool userAttacking)
    {
        StopSequence();
        (CurrentSequence, UserAttacking) = (sequence, userAttacking);
        // A null or empty sequence stays in CurrentSequence, but nothing plays and
        // OnSequenceFinished is not raised for it.
        if (sequence is not { Length: > 0 })
        {
            return;
        }

        // Must come before CurrentSegment is set to 0, because it looks up CurrentSegment + 1, and
        // -1 leads to the first segment.
        QueueMoment();
        (CurrentSegment, m_secondsWaited) = (0, 0);
        Stage.Dress();
        Overlay.WipeAcross();
        SetPlaying(true);
    }

    public void StopSequence()
    {
        if (!IsPlaying)
        {
            return;
        }

        (m_pendingMoment, CurrentMoment, CurrentSegment) = (null, null, -1);
        ParentAnimator.Play(RestState);
        m_spawnedPrefabs.ForEach(effect => effect.Destroy());
        m_spawnedPrefabs.Clear();
        AthleteA.Clear();
        AthleteB.Clear();
        ShowStage(false);
        Overlay.WipeAway();
        SetPlaying(false);
        OnSequenceFinished?.Invoke();
    }

    /// <summary>Each of the stage's clips ends with this.</summary>
    public void MomentFinished()
    {
        if (!IsPlaying)
        {
            return;
        }

        // With two segments, the first end moves this to 1 and shows the second, while the search
        // for a third leaves nothing pending. The second end then stops the sequence.
        CurrentSegment++;
        OnMomentFinished?.Invoke();
        NextMoment();
    }

    /// <param name="effects">Keys of the current moment's effects, with commas between them.</param>
    public void SpawnPrefab(string effects)
    {
        // Keys must match exactly, so a space after a comma counts as part of the key. Unknown
        // keys and effects without a prefab are skipped.
        foreach (string key in effects.Split(','))
        {
            if (CurrentMoment?.Effects.FirstOrDefault(effect => effect.Key == key) is { PrefabObject: { } template } effect)
            {
                var spawned = template.Instantiate(SpawnPoint(effect.SpawnLocation));
                spawned.LocalPosition = effect.SpawnOffset;
                // The list is emptied in StopSequence and not between moments, so an effect may
                // outlast the moment that spawned it.
                m_spawnedPrefabs.Add(spawned);
            }
        }
    }

    protected override void OnWake() => Instance = this;

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        // The frame that first draws the stadium is a long one, and must not swallow the start of the action.
        ParentAnimator.Speed = MathF.Min(1, c_longestStep / Time.UnscaledDelta);
        if (CurrentMoment is null)
        {
            StartWhenReady();
        }
    }

    protected override void OnDestroy()
    {
        Display.TargetFrameRate = AppManager.FrameRate;
        // Another manager may have woken since and taken Instance, which must then be left alone.
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    private void StartWhenReady()
    {
        m_secondsWaited += Time.Delta;
        bool hasModels = AthleteA.CanAdvance && AthleteB.CanAdvance;
        // With the models ready, the wait is only for the wipe to cover the screen. A place queued
        // without an athlete counts as ready.
        if (m_secondsWaited >= (hasModels ? HighlightOverlay.SecondsToCover : c_longestWaitForModels))
        {
            ShowStage(true);
            NextMoment();
        }
    }

    private void SetPlaying(bool isPlaying)
    {
        IsPlaying = isPlaying;
        FullscreenClickToDismiss.SetActive(isPlaying);
        var hud = MatchFlowManager.Instance.MatchElements;
        hud.AthleteDetailDarkinator.SetShouldBeActive(isPlaying);
        hud.NotifyHighlightActive(isPlaying);
        MatchSoundManager.Instance.CrossFadeToHighlightAmbient(isPlaying);
        Display.TargetFrameRate = isPlaying ? c_frameRate : AppManager.FrameRate;
    }

    private void ShowStage(bool show)
    {
        MatchView.Alpha = show ? 0 : 1;
        Stage.Node.SetActive(show);
        Overlay.Captions.SetActive(show);
    }

    private void QueueMoment()
    {
        m_pendingMoment = null;
        if (CurrentSequence!.HighlightSegments.ElementAtOrDefault(CurrentSegment + 1) is { } segment)
        {
            // The choice is made a moment ahead because the poses decide which models have to be
            // built.
            m_pendingMoment = Rng.Cosmetic.Pick(segment.HighlightMoments);
            Queue(AthleteA, segment.AthleteA, m_pendingMoment.AthleteAAnimation);
            Queue(AthleteB, segment.AthleteB, m_pendingMoment.AthleteBAnimation);
        }
    }

    private void Queue(HighlightAthletePopulator slot, AthletePosition position, string pose)
    {
        var team = ZTUtilities.IsOffensivePosition(position) ? AttackingTeam : DefendingTeam;
        // An empty pose still queues an entry, without an athlete. Advance takes one entry from
        // each place per moment, so skipping it would put the two queues out of step.
        slot.QueueAthlete(pose.Length == 0 ? null : team.GetAthlete(position), IsOpponent(position), pose);
    }

    private void NextMoment()
    {
        // A downloaded table may name a clip that this build lacks, whose end would never come.
        if (m_pendingMoment is null || !ParentAnimator.HasState(m_pendingMoment.ParentAnimation))
        {
            StopSequence();
            return;
        }

        // Taken before QueueMoment replaces m_pendingMoment, which from then on is the following
        // shot that SetUp receives. Advance comes before Introduce, which reads the athlete now in
        // place.
        CurrentMoment = m_pendingMoment;
        QueueMoment();
        AthleteA.Advance();
        AthleteB.Advance();
        Stage.SetUp(CurrentMoment.ParentAnimation, m_pendingMoment?.ParentAnimation);
        Overlay.Introduce(CurrentAthleteA);
        ParentAnimator.Play(CurrentMoment.ParentAnimation);
        // Applies the start of the new clip at once instead of leaving it to the animator's next
        // update.
        ParentAnimator.Evaluate();
    }

    /// <summary>
    /// A ball effect falls back to the contact point when athlete A's place is empty and so has no
    /// ball locator.
    /// </summary>
    private Node SpawnPoint(EffectSpawnLocation location) => location switch
    {
        EffectSpawnLocation.Ball => AthleteA.BallLocator ?? Stage.ContactProxy,
        EffectSpawnLocation.Canvas => Overlay.Effects,
        EffectSpawnLocation.Camera => Stage.Camera.Node,
        EffectSpawnLocation.ContactPoint => Stage.ContactProxy,
        EffectSpawnLocation.GroundPoint => Stage.GroundProxy,
        _ => Node,
    };
}
