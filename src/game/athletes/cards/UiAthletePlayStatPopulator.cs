namespace Gridvale.Athletes;

/// <summary>
/// An athlete's four stats: their numbers and bars, how they compare, and the count-up after training.
/// </summary>
public sealed class UiAthletePlayStatPopulator : Component
{
    // Bars follow the square root, so that a starter's are not slivers beside the best athlete's full ones.
    private const float c_fullBar = 200;

    public UiAthletePlayStatPopulator() => Stats = [InsideRun, OutsideRun, ShortPass, LongPass];

    public StatConfig InsideRun { get; } = new(AthleteStyle.InsideRun);

    public StatConfig OutsideRun { get; } = new(AthleteStyle.OutsideRun);

    public StatConfig ShortPass { get; } = new(AthleteStyle.ShortPass);

    public StatConfig LongPass { get; } = new(AthleteStyle.LongPass);

    /// <summary>All four, in the order of their styles.</summary>
    public StatConfig[] Stats { get; }

    /// <summary>Makes the next fill show the last level's numbers, until each one's count-up is started.</summary>
    public bool PopulatedFromLevelUp { private get; set; }

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            field = value;
            Array.ForEach(Stats, Populate);
            PopulatedFromLevelUp = false;
        }
    }

    /// <summary>How far a count moves in a frame. It closes in on its goal, and a long way is gone at once.</summary>
    public static float TickUpStep(float difference, float seconds)
    {
        var (digits, leading) = (1, difference);
        for (; leading * 0.1f >= 10; leading *= 0.1f)
        {
            digits++;
        }

        return Math.Clamp(MathF.Pow(10 * MathF.Round(leading), digits) * seconds, 0, MathF.Max(difference, 0));
    }

    /// <summary>Flags the stats that are better or worse than the given ones.</summary>
    public void PopulateStatDeltas(int shortPass, int longPass, int insideRun, int outsideRun)
    {
        foreach (var (stat, other) in Stats.Zip([insideRun, outsideRun, shortPass, longPass]))
        {
            StatColours.ShowDelta(stat.DeltaFlag, (AthleteInstance?.GetStat(stat.Style) - other) ?? 0);
        }
    }

    /// <summary>Flags the differences from another athlete; with none, clears the flags.</summary>
    public void CompareWith(AthleteInstance? other)
    {
        other ??= AthleteInstance;
        PopulateStatDeltas(other?.ShortPass ?? 0, other?.LongPass ?? 0, other?.InsideRun ?? 0, other?.OutsideRun ?? 0);
    }

    public void StartIRTickUp() => InsideRun.IsTicking = true;

    public void StartORTickUp() => OutsideRun.IsTicking = true;

    public void StartSPTickUp() => ShortPass.IsTicking = true;

    public void StartLPTickUp() => LongPass.IsTicking = true;

    protected override void OnUpdate()
    {
        foreach (var stat in Stats)
        {
            if (stat.IsTicking)
            {
                Show(stat, stat.Displayed + TickUpStep(stat.Actual - stat.Displayed, Time.Delta));
                stat.IsTicking = stat.Actual - stat.Displayed > 0.5f;
                if (!stat.IsTicking)
                {
                    Show(stat, stat.Actual);
                }
            }
        }
    }

    private void Populate(StatConfig stat)
    {
        var athlete = AthleteInstance;
        (stat.Actual, stat.IsTicking) = (athlete?.GetStat(stat.Style) ?? 0, false);
        stat.StatText.SetColor(StatColours.OfNumber(athlete, stat.Style));
        bool holdsBack = PopulatedFromLevelUp && athlete is not null;
        Show(stat, holdsBack ? athlete!.GetStatForLevel(stat.Style, athlete.Level - 1) : stat.Actual);
    }

    private void Show(StatConfig stat, float value)
    {
        stat.Displayed = value;
        stat.StatText.SetText(AthleteInstance is null ? "" : Texts.Format("{0:N0}", MathF.Round(value)));
        stat.Bar?.PopulatePercentage(MathF.Sqrt(value / c_fullBar));
    }

    /// <summary>The widgets of one stat, and where its count has got to.</summary>
    public sealed class StatConfig(AthleteStyle style)
    {
        public SmartText? StatText;
        public Image? DeltaFlag;
        public ProgressBarPopulator? Bar;

        public AthleteStyle Style => style;

        internal float Displayed { get; set; }

        internal int Actual { get; set; }

        internal bool IsTicking { get; set; }
    }
}
