namespace Gridvale.Match;

/// <summary>
/// The steps on the nodes below it. A tutorial script runs them in order, and sets the match up. A container of tips
/// shows each when it first applies, at most one to a play.
/// </summary>
public sealed class NufScriptMatch : Component
{
    private readonly List<NufStepMatch> m_stepsToCome = [];
    private bool m_alreadyDoneContextualNufStepThisPlay;

    /// <summary>The step of the tutorial on which the script runs.</summary>
    public NUFSteps MyNufStep { get; init; }

    public bool ContextualNufContainer { get; init; }

    /// <summary>Above 0, the match starts with this much left, at the given scores and position.</summary>
    public float MinutesLeftInMatch { get; init; } = -1;

    public int StartScoreUser { get; init; }

    public int StartScoreOpponent { get; init; }

    /// <summary>In yards, positive in the half that is being attacked.</summary>
    public float StartFieldPositionRelativeToCentre { get; init; }

    /// <summary>The side that has the ball first; -1 leaves it to the coin.</summary>
    public int InitialPossessionTeam { get; init; } = -1;

    public bool OverrideDiceRollAdvantage { get; init; }

    /// <summary>Each unit moves both sides' average roll ten percent the user's way.</summary>
    public float DiceRollAdvantage { get; init; }

    public bool EndMatchWhenPointsScored { get; init; }

    public bool BlockInputBetweenSteps { get; set; }

    public void NewPlayBegins() => m_alreadyDoneContextualNufStepThisPlay = false;

    public void CheckNufTrigger(MatchNufSpecialEvent specialEvent, MatchAthleteCard? targetCard)
    {
        if (MatchFlowManager.Instance.DoesForfeitSuppressNuf() || m_alreadyDoneContextualNufStepThisPlay)
        {
            return;
        }

        var candidates = ContextualNufContainer ? m_stepsToCome : m_stepsToCome.Take(1);
        if (candidates.FirstOrDefault(step => step.IsStepTriggered(specialEvent)) is { } triggered)
        {
            m_alreadyDoneContextualNufStepThisPlay = ContextualNufContainer;
            triggered.StartStep(this, targetCard);
        }
    }

    public void MoveOntoNextStep() => m_stepsToCome.RemoveAll(step => step.IsComplete);

    protected override void OnStart()
    {
        var steps = Node.GetAllInChildren<NufStepMatch>(includeInactive: true);
        steps.ForEach(step => step.Node.SetActive(false));
        m_stepsToCome.AddRange(steps.Where(step => !ContextualNufContainer || step.IsUnseenTip));

        if (ContextualNufContainer && m_stepsToCome.Count > 0)
        {
            NufManagerMatch.Instance.SetContextualNufScript(this);
        }
        else if (!ContextualNufContainer && AppManager.User.NufStep == (int)MyNufStep)
        {
            NufManagerMatch.Instance.SetCurrentScript(this);
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
