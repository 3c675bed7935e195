namespace Gridvale.Match;

/// <summary>One of a highlight's two places for an athlete. The next models are built while one is shown.</summary>
public sealed class HighlightAthletePopulator : Component
{
    /// <summary>Where models wait, hidden, for their moment.</summary>
    public Node PendingAthleteLocator = null!;

    private readonly Queue<PendingAthlete> m_pendingAthletes = [];
    private PendingAthlete? m_shown;

    public bool ShowBall { get; init; }

    public Node? AthleteObject => m_shown?.Model;

    public AthleteInstance? AthleteInstance => m_shown?.Athlete;

    public Node? BallLocator => AthleteObject?.Require<AthleteModelComponent>().BallLocator;

    public string PoseAnimation => m_shown?.Animation ?? "";

    public bool CanAdvance => !m_pendingAthletes.TryPeek(out var next) || next.Athlete is null || next.Model is not null;

    /// <param name="athlete">None leaves the place empty for that moment.</param>
    /// <param name="isOpponent">Whose colours to dress him in.</param>
    /// <param name="poseAnimation">One of <see cref="Poses"/>.</param>
    public void QueueAthlete(AthleteInstance? athlete, bool isOpponent, string poseAnimation)
    {
        var entry = new PendingAthlete(athlete, poseAnimation);
        m_pendingAthletes.Enqueue(entry);
        if (athlete is not null)
        {
            AppManager.AthleteFactory.CreateAthlete(athlete, isOpponent, model => Receive(entry, model));
        }
    }

    /// <summary>Shows the next athlete, or nobody if his model has not come.</summary>
    public void Advance()
    {
        AthleteObject?.Destroy();
        m_pendingAthletes.TryDequeue(out m_shown);
        if (AthleteObject is { } model)
        {
            model.SetParent(Node);
            model.SetActive(true);
            model.Require<Animator>().Play(PoseAnimation);
        }
    }

    public void Clear()
    {
        foreach (var entry in m_pendingAthletes.Append(m_shown))
        {
            entry?.Model?.Destroy();
        }

        m_pendingAthletes.Clear();
        m_shown = null;
    }

    private void Receive(PendingAthlete entry, Node model)
    {
        if (!this.IsAlive() || !m_pendingAthletes.Contains(entry))
        {
            model.Destroy();
            return;
        }

        entry.Model = model.Hidden();
        model.SetParent(PendingAthleteLocator);
        model.SetLayerRecursively(Node.Layer);
        var parts = model.Require<AthleteModelComponent>();
        (parts.HelmetVisible, parts.BallVisible) = (true, ShowBall);
    }

    private sealed class PendingAthlete(AthleteInstance? athlete, string animation)
    {
        public AthleteInstance? Athlete => athlete;

        public string Animation => animation;

        public Node? Model { get; set; }
    }
}
