namespace Gridvale.QA;

/// <summary>The knockout and campaign record of the team that the QA menu edits.</summary>
public sealed class QAPlayHubData
{
    private readonly List<int> m_campaignTrophies = [];

    public bool CanContinueDailyBracket { get; set; }

    public int DailyBracketNumber { get; set; }

    /// <summary>Trophies won at each campaign level, from level 0 without gaps.</summary>
    public IReadOnlyList<int> CampaignTrophies => m_campaignTrophies;

    /// <summary>The level the team is at: one past the last won, or the last when it is still unwon.</summary>
    public int CurrentCampaignNode =>
        m_campaignTrophies is [.., <= 0] ? m_campaignTrophies.Count - 1 : m_campaignTrophies.Count;

    public void CopyFrom(DailyBracketManager knockout, CampaignModeManager campaign)
    {
        CanContinueDailyBracket = knockout.CanContinue;
        DailyBracketNumber = knockout.CurrentBracketTournament;
        m_campaignTrophies.Clear();
        for (int level = 0; level < campaign.ProgressMatchLevelToComplete; level++)
        {
            m_campaignTrophies.Add(campaign.GetNumberOfTrophiesEarnedForLevel(level));
        }
    }

    public void CopyFrom(QAPlayHubData other)
    {
        CanContinueDailyBracket = other.CanContinueDailyBracket;
        DailyBracketNumber = other.DailyBracketNumber;
        m_campaignTrophies.Clear();
        m_campaignTrophies.AddRange(other.m_campaignTrophies);
    }

    public void LoadFromData(JsonObject section)
    {
        if (section.TryGetValue("can_continue", out var canContinue) && canContinue is bool flag)
        {
            CanContinueDailyBracket = flag;
        }

        if (section.ContainsKey("bracket"))
        {
            DailyBracketNumber = section.GetInt("bracket", DailyBracketNumber);
        }

        if (section.GetArray("trophies") is { } trophies)
        {
            m_campaignTrophies.Clear();
            m_campaignTrophies.AddRange(trophies.Ints().TakeWhile(count => count >= 0));
        }
    }

    /// <summary>The trophies of a level, or -1 for one outside the list.</summary>
    public int GetCampaignScore(int node) => node >= 0 && node < m_campaignTrophies.Count ? m_campaignTrophies[node] : -1;

    /// <summary>
    /// Sets a level's trophies, filling the levels before it with one. No trophies makes it the last level.
    /// </summary>
    public void SetCampaignScore(int node, int score)
    {
        if (node < 0)
        {
            return;
        }

        if (score <= 0 && m_campaignTrophies.Count > node + 1)
        {
            m_campaignTrophies.RemoveRange(node + 1, m_campaignTrophies.Count - node - 1);
        }

        while (m_campaignTrophies.Count < node + 1)
        {
            m_campaignTrophies.Add(1);
        }

        m_campaignTrophies[node] = score;
    }
}
