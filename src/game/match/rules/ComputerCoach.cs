namespace Gridvale.Match;

/// <summary>
/// The computer's calls for one snap, on both sides of the ball, from the scores of the plays on offer.
/// </summary>
public sealed class ComputerCoach
{
    private const float c_conversionCutOff = 0.9f;
    private const float c_chanceOfHedging = 0.1f;
    private const float c_chanceOfKickSurprise = 0.05f;

    private readonly IReadOnlyList<MatchPlayInstance> m_plays;
    private readonly Situation m_situation;
    private readonly float[] m_offenceWeights;
    private readonly float[] m_defenceWeights;

    /// <param name="plays">The plays of the side with the ball, already scored.</param>
    /// <param name="situation">The state of the game.</param>
    public ComputerCoach(IReadOnlyList<MatchPlayInstance> plays, Situation situation)
    {
        (m_plays, m_situation) = (plays, situation);
        m_offenceWeights = Weigh(forOffense: true);

        // A defence can only expect what it has been shown.
        m_defenceWeights = [.. Weigh(forOffense: false).Zip(plays, (weight, play) => play.EverBeenUsed ? weight : 0)];
    }

    /// <summary>In such a tournament there is nothing to guess.</summary>
    public static bool IsOnlyRunOrOnlyPass =>
        AppManager.CurrentMatchMeta.IsTournamentOpponent
        && AppManager.MultiplayerManager.CurrentTournament is { IsOnlyRunOrOnlyPass: true };

    private bool AnyKnownPlaysAvailable =>
        m_plays.Any(play => play is { IsRegularPlay: true, CooldownTimeRemaining: 0, EverBeenUsed: true });

    /// <summary>The playbook index of the offence's call, or of the defence's guess at it.</summary>
    public int GetRandomRecommendedPlay(bool forOffensiveChoice)
    {
        float[] weights = forOffensiveChoice ? m_offenceWeights : m_defenceWeights;
        float draw = Rng.Shared.Range(0, weights.Sum());
        foreach (var (index, weight) in weights.Index())
        {
            if (weight > 0 && draw < weight)
            {
                return index;
            }

            draw -= weight;
        }

        // With nothing that can make the distance, go for the play that might go furthest.
        return m_plays
            .Where(play => play is { IsRegularPlay: true, CurrentlyDisabled: false })
            .MaxBy(play => play.GetAverageYardageForResult(PlayResult.CriticalSuccess))?.PlaybookIndex ?? 0;
    }

    public DefensivePlayStyle PickDefense()
    {
        if (!AnyKnownPlaysAvailable)
        {
            return PickDefenseWhenNoKnownPlays();
        }

        var predicted = m_plays[GetRandomRecommendedPlay(forOffensiveChoice: false)];
        float daring = Rng.Shared.Range(0, AppManager.User.MyAiControlValues.DefenseRiskiness);
        if (daring > predicted.Pie.Success && !m_situation.IsHurried)
        {
            return DefensivePlayStyle.Blitz;
        }

        if (Rng.Shared.Value() < c_chanceOfHedging || IsOnlyRunOrOnlyPass)
        {
            return DefensivePlayStyle.Balance;
        }

        return predicted.Definition.IsRunningPlay() ? DefensivePlayStyle.RunDefense : DefensivePlayStyle.PassDefense;
    }

    public bool PicksSafeKickDefense()
    {
        bool isSafe = m_situation.Lead >= (m_situation.IsLate ? 1 : 6);
        return isSafe != Rng.Shared.Value() < c_chanceOfKickSurprise;
    }

    private DefensivePlayStyle PickDefenseWhenNoKnownPlays()
    {
        int down = m_situation.Down;
        if (IsOnlyRunOrOnlyPass || Rng.Shared.Value() < 1 - (0.2f * down))
        {
            return DefensivePlayStyle.Balance;
        }

        float chanceOfPass = m_situation.DistanceToFirstDown >= 4 ? 0.2f + (0.2f * down)
            : down == 1 ? 0.2f
            : 1.2f - (0.3f * down);
        return Rng.Shared.Value() < chanceOfPass ? DefensivePlayStyle.PassDefense : DefensivePlayStyle.RunDefense;
    }

    /// <summary>The scores, without those of the plays that are worse than the run of the book.</summary>
    private float[] Weigh(bool forOffense)
    {
        float[] scores = [.. m_plays.Select(play => play.GetAiScore(forOffense))];
        float best = scores.Where((_, i) => m_plays[i].Style != AthleteStyle.OnePointKick).Append(0).Max();
        float mean = scores.Where(score => score > 0).DefaultIfEmpty().Average();
        float cutOff = m_situation.IsConversion ? best * c_conversionCutOff : mean;

        // A negative score, which is a punt's, means that many times the best of the rest.
        var weights = scores.Select(score => score < 0 ? best * -score : score);
        return [.. weights.Select(weight => weight < cutOff ? 0 : weight)];
    }
}
