/*
 * Edits a private copy of the team's campaign scores and turns the controls into update requests.
 * Initialise fills the copy and the season list, and the dropdowns then choose the season and
 * match that the buttons act on. A score button changes the copy through Edit, which redraws the
 * labels, and no score is sent until UploadCampaignData sends them whole. The bracket and
 * challenger actions skip the copy and make a request at once. ClearInput drops unsent edits by
 * copying the team's data afresh.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>
/// The edited team's campaign trophies, in a copy that is uploaded whole, and its knockout bracket and tournament
/// challengers, which are reset or set at once.
/// </summary>
public sealed class DebugDailyBracketMenu : DebugBaseMenu
{
    public const int CampaignLevels = CampaignModeManager.TotalNumberOfSeasons * Season;

    private const int Season = CampaignModeManager.TotalNumberOfLevelsInSeason;
    /// <summary>The bowl's place among a season's matches, counted from 0.</summary>
    public const int BowlMatch = Season - 1;

    public SmartText CurrentNodeText = null!;
    public Dropdown SeasonDropdown = null!;
    public SmartText SeasonProgressText = null!;
    public Dropdown MatchDropdown = null!;
    public Node[] ScoreButtons = new Node[3];
    public Node[] ScoreBalls = new Node[3];
    public TextField DailyBracketInput = null!;
    public Toggle ContinueDailyBracketToggle = null!;

    private readonly QAPlayHubData m_playHudData = new();
    private int m_selectedSeason;
    private int m_selectedMatch;

    public QAPlayHubData PlayHubData => m_playHudData;

    /// <summary>
    /// Levels run on through the seasons from 0, so a season's first match follows the bowl of the
    /// one before: with 10 matches a season, season 2 and match 3 give level 23.
    /// </summary>
    private int SelectedLevel => (m_selectedSeason * Season) + m_selectedMatch;

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        m_playHudData.CopyFrom(QAScreenManager.Service.PlayHubData);
        SeasonDropdown.Options = [.. AppManager.DatabaseManager.CampaignSeasonDatabase
            .Select(season => $"{season.Id,2:N0}: {Texts.Get(season.PlayoffNameKey)}")];
    }

    public void ClearInput()
    {
        m_playHudData.CopyFrom(QAScreenManager.Service.PlayHubData);
        DailyBracketInput.Text = m_playHudData.DailyBracketNumber.ToString(CultureInfo.InvariantCulture);
        ContinueDailyBracketToggle.IsOn = m_playHudData.CanContinueDailyBracket;
        Refresh();
    }

    public void OnSeasonChanged(int season)
    {
        m_selectedSeason = season;
        Refresh();
    }

    public void OnMatchChanged(int match)
    {
        m_selectedMatch = match;
        RefreshMatch();
    }

    public void SeasonClearAll() => Edit(() => m_playHudData.SetCampaignScore(m_selectedSeason * Season, 0));

    /// <summary>
    /// The bowl sits at offset BowlMatch, so one lower is the last ordinary match; that match gets
    /// a single trophy and no other score is set here.
    /// </summary>
    public void SeasonUnlockAll() => Edit(() => m_playHudData.SetCampaignScore((m_selectedSeason * Season) + BowlMatch - 1, 1));

    public void SeasonCompleteAll() => Edit(() =>
    {
        // Stops short of the bowl, which is won with one trophy and has SeasonCompleteBowl for it.
        for (int match = 0; match < BowlMatch; match++)
        {
            m_playHudData.SetCampaignScore((m_selectedSeason * Season) + match, 3);
        }
    });

    public void SeasonCompleteBowl() => Edit(() => m_playHudData.SetCampaignScore((m_selectedSeason * Season) + BowlMatch, 1));

    public void MatchSetScore(int score) => Edit(() => m_playHudData.SetCampaignScore(SelectedLevel, score));

    /// <summary>Every level of every season, -1 where none has been played.</summary>
    public JsonObject CampaignSection() => new()
    {
        ["campaign_trophies"] =
            Enumerable.Range(0, CampaignLevels).Select(level => (object?)m_playHudData.GetCampaignScore(level)).ToList(),
        ["campaign_match_index"] = CampaignLevels - 1,
    };

    public void UploadCampaignData() =>
        UpdateUser(new Dictionary<string, object?> { ["campaign"] = CampaignSection() }, null);

    public void AdvanceDay() => UpdateUser(
        new Dictionary<string, object?> { ["daily_bracket"] = new JsonObject { ["reset"] = true } },
        "Resetting Knockout");

    public void SetDailyBracket()
    {
        if (!int.TryParse(DailyBracketInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int bracket))
        {
            return;
        }

        // A number below 0 is sent as 0, so -4 asks for bracket 0; text that is not a whole number
        // has already ended the method with no request.
        var section = new JsonObject { ["continue"] = ContinueDailyBracketToggle.IsOn, ["set_bracket"] = Math.Max(0, bracket) };
        UpdateUser(new Dictionary<string, object?> { ["daily_bracket"] = section }, "Setting Knockout Bracket");
    }

    public void ResetFindChallengers() =>
        UpdateUser(new Dictionary<string, object?> { ["reset_challengers"] = true }, "Resetting challengers");

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            ClearInput();
        }
    }

    private void Edit(Action change)
    {
        change();
        Refresh();
    }

    private void Refresh()
    {
        int node = m_playHudData.CurrentCampaignNode;
        CurrentNodeText.Text = string.Format(
            CultureInfo.CurrentCulture, "#{0,3:N0}  S:{1:N0} M:{2:N0}", node, node / Season, node % Season);
        // Sums the ordinary matches and leaves the bowl out; an unplayed match holds -1 and counts
        // as 0, so scores of 3, 2 and -1 earn 5.
        int earned = Enumerable.Range(m_selectedSeason * Season, BowlMatch)
            .Sum(level => Math.Max(0, m_playHudData.GetCampaignScore(level)));
        int needed = AppManager.DatabaseManager.CampaignSeasonDatabase.GetDefinitionByIndex(m_selectedSeason)?.CupRequirement ?? 0;
        SeasonProgressText.Text = $"{earned:N0} (bowl {needed:N0})";
        RefreshMatch();
    }

    private void RefreshMatch()
    {
        int count = m_playHudData.GetCampaignScore(SelectedLevel);
        bool isBowl = m_selectedMatch == BowlMatch;
        // The bowl is worth one trophy, so the buttons for two and three are hidden while it is
        // selected.
        ScoreButtons[1].SetActive(!isBowl);
        ScoreButtons[2].SetActive(!isBowl);
        for (int ball = 0; ball < 3; ball++)
        {
            // A ball lights when the score is above its index: a score of 2 lights balls 0 and 1,
            // while 0 and -1 light none. The bowl can light just the first.
            ScoreBalls[ball].SetActive((!isBowl || ball == 0) && count > ball);
        }
    }
}
