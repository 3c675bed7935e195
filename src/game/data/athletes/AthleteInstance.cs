namespace Gridvale.Data;

/// <summary>An athlete that someone owns: a card, and all that grows with play.</summary>
public sealed class AthleteInstance
{
    private const float c_dreamPowerBonus = 0.1f;

    // Shares summed in floats can stop this far short of a whole.
    private const float c_dreamRoundingError = 2e-5f;

    private int? m_percentageBoostFromLegendBonus;

    public AthleteDefinition Definition { get; private set; } = null!;
    public AthleteAppearance? Appearance { get; private set; }
    public int Level { get; private set; }
    public int EvoLevel { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float DreamProgressProportion { get; private set; }

    public bool DreamCompleteBeforeMatch { get; set; }
    public bool IsLegend { get; private set; }
    public int NumDupes { get; private set; }
    public bool SeenOnAthleteSelection { get; private set; }
    public bool SeenLegend { get; set; }
    public ZTPlayer? UserOrOpponentOwner { get; private set; }

    public AthletePosition Position => Definition.Position;
    public int InsideRun => GetStat(AthleteStyle.InsideRun);
    public int OutsideRun => GetStat(AthleteStyle.OutsideRun);
    public int ShortPass => GetStat(AthleteStyle.ShortPass);
    public int LongPass => GetStat(AthleteStyle.LongPass);

    /// <summary>How many of the dream's events have happened.</summary>
    public float DreamProgressActual => DreamProgressProportion * (GetDream()?.EventAmount ?? 0);

    /// <summary>Fetched on first use, and again only by <see cref="GetLegendBonusFromOwner"/>.</summary>
    public int PercentageBoostFromLegendBonus => m_percentageBoostFromLegendBonus ?? GetLegendBonusFromOwner();

    /// <summary>An athlete of the card with that id, at level 0; null when there is no such card.</summary>
    public static AthleteInstance? Create(int definitionId)
    {
        var tables = AppManager.DatabaseManager;
        return tables.AthleteDatabase[definitionId] is { } definition
            ? new() { Definition = definition, Appearance = tables.AthleteAppearanceDatabase[definitionId] }
            : null;
    }

    /// <summary>An athlete from the server's record; null when it names no known card.</summary>
    public static AthleteInstance? FromData(JsonObject data)
    {
        var athlete = Create(data.GetInt("id", -1));
        athlete?.LoadFromData(data);
        return athlete;
    }

    public static string GetPositionText(AthletePosition position) => ZTUtilities.GetPositionStringLong(position);

    public void Initialise(AthleteDefinition definition, AthleteAppearance? appearance)
    {
        Definition = definition;
        Appearance = appearance;
    }

    public void Initialise(
        AthleteDefinition definition,
        AthleteAppearance? appearance,
        int level,
        int evoLevel,
        float dreamProgress,
        bool isLegend,
        int numDupes)
    {
        Initialise(definition, appearance);
        Initialise(level, evoLevel, dreamProgress, isLegend, numDupes);
    }

    public void Initialise(int level, int evoLevel, float dreamProgress, bool isLegend, int numDupes)
    {
        Level = level;
        EvoLevel = evoLevel;
        SetDreamProgress(dreamProgress);
        IsLegend = isLegend;
        NumDupes = numDupes;
    }

    public void LoadFromData(JsonObject data) => Initialise(
        data.GetInt("level", Level),
        data.GetInt("evo_level", EvoLevel),
        data.GetFloat("dream_progress", DreamProgressProportion),
        data.GetBool("is_legend"),
        data.GetInt("num_dupes", NumDupes));

    /// <summary>Copies everything but what has been seen.</summary>
    public void CopyFrom(AthleteInstance other)
    {
        Initialise(other.Definition, other.Appearance);
        Initialise(other.Level, other.EvoLevel, other.DreamProgressProportion, other.IsLegend, other.NumDupes);
        m_percentageBoostFromLegendBonus = other.m_percentageBoostFromLegendBonus;
        UserOrOpponentOwner = other.UserOrOpponentOwner;
    }

    public void SetOwner(ZTPlayer? owner) => UserOrOpponentOwner = owner;

    public void SetToSeenOnAthleteSelection() => SeenOnAthleteSelection = true;

    /// <summary>An athlete with no owner, such as a card on show, takes the user's bonus.</summary>
    public int GetLegendBonusFromOwner()
    {
        if (UserOrOpponentOwner is null)
        {
            Log.Debug("GetLegendBonusFromOwner, no owner");
        }

        int bonus = (UserOrOpponentOwner ?? AppManager.User).GetLegendBonusForPosition(Position);
        m_percentageBoostFromLegendBonus = bonus;
        return bonus;
    }

    /// <param name="level">Negative for the current level.</param>
    public float GetPowerForLevel(int level)
    {
        float multiplier = 1 + (PercentageBoostFromLegendBonus * 0.01f) + (IsDreamComplete() ? c_dreamPowerBonus : 0);
        return multiplier * Definition.GetCalculatedPower(level < 0 ? Level : level);
    }

    public int GetStatForLevel(AthleteStyle style, int level) =>
        (int)(Definition.GetStat(style) * GetPowerForLevel(level));

    public int GetStat(AthleteStyle style) => GetStatForLevel(style, Level);

    /// <summary>The skills at this evolution level. The second slot counts only when the first is filled.</summary>
    public AthleteSkill[] GetCurrentSkills() =>
    [
        .. new[] { Definition.Skill1AtEvo(EvoLevel), Definition.Skill2AtEvo(EvoLevel) }
            .TakeWhile(id => id >= 0)
            .Select(AppManager.DatabaseManager.SkillDatabase.GetDefinition)
            .OfType<AthleteSkill>(),
    ];

    public AthleteDream? GetDream() => AppManager.DatabaseManager.DreamDatabase[Definition.Dream];

    public bool IsDreamComplete() => DreamProgressProportion >= 1;

    public void SetDreamProgress(float progress) =>
        DreamProgressProportion = progress >= 1 - c_dreamRoundingError ? 1 : Math.Max(progress, 0);

    public void IncrementDreamProgress(float amount)
    {
        if (GetDream() is not { EventAmount: > 0 and var goal })
        {
            return;
        }

        // Counting in whole events keeps the rounding of many small steps from adding up.
        float events = DreamProgressActual + amount;
        float whole = MathF.Round(events);
        SetDreamProgress((MathF.Abs(events - whole) <= goal * c_dreamRoundingError ? whole : events) / goal);
    }

    public void AddDupe() => NumDupes++;

    public void RemoveDupe() => NumDupes -= NumDupes > 1 ? 1 : 0;

    /// <summary>Whether the user can pay for the training up to the next evolution, and for the evolution.</summary>
    public bool CanEvolve() =>
        CanAffordEvolvingTo(EvoLevel + 1, CostRowDefinition.Current.NumDupesRequiredForEvo(EvoLevel));

    /// <summary>Whether the user can pay for all the training and every evolution that is left.</summary>
    public bool CanMakeLegend() => CanAffordEvolvingTo(Definition.Stars, 2 * Definition.Stars);

    public void DebugAddLevel()
    {
        if (!AppManager.DebugMode || IsLegend)
        {
            return;
        }

        var (evolutionsDue, levelsBeyond) = Math.DivRem(Level, AthleteDefinition.LevelsPerEvolution);
        if (levelsBeyond != 0 || EvoLevel >= evolutionsDue)
        {
            Level++;
            return;
        }

        EvoLevel++;
        if (Level == Definition.MaxLevel)
        {
            IsLegend = true;
            AppManager.User.UpdateLegendBonuses();
        }
    }

    private static int Total(int from, int until, Func<int, int> cost) =>
        Enumerable.Range(from, Math.Max(0, until - from)).Sum(cost);

    private bool CanAffordEvolvingTo(int evoLevel, int dupesRequired)
    {
        var costs = CostRowDefinition.Current;
        var wallet = AppManager.User.Wallet;
        int level = evoLevel * AthleteDefinition.LevelsPerEvolution;

        // Each step is priced by the level it reaches, as the training button and the server price it.
        return !IsLegend
            && NumDupes >= dupesRequired
            && wallet.TrainingPoints >= Total(Level + 1, level + 1, costs.TrainingCostForLevel)
            && wallet.SoftCurrency >= Total(EvoLevel, evoLevel, costs.StarUpCostForEvo);
    }
}
