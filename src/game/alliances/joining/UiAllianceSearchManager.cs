/*
 * Runs a search at start, on request, after an answer to an application, and on regaining focus
 * when the options call for it. SearchFlow empties the list, sends the request and copies the
 * result into m_found; the list then calls PopulateChild to fill its rows from there. The list's
 * element count has to follow m_found, because rows are looked up by index.
 */
namespace Gridvale.Alliances;

/// <summary>
/// Searches alliances by name and by the options, and lists what was found. Coming back from the options or a
/// profile searches again only when an option has changed since the last search.
/// </summary>
public sealed class UiAllianceSearchManager : ScrollRectContentPopulator, ISceneFocusListener
{
    public TextField SearchInputField = null!;
    public ScrollRectContentLayout Content = null!;
    public Node SearchingNode = null!;
    public Node NoneFoundNode = null!;

    private readonly List<AllianceData> m_found = [];
    private AllianceType m_type = AllianceType.None;
    private int m_requiredPrestige;
    /// <summary>
    /// True while the cleaned text is written back to the field, so that a change notice raised by
    /// that write returns at once and doesn't clean again.
    /// </summary>
    private bool m_cleaning;
    private Routine? m_searching;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void OnSearchTextChanged(string text)
    {
        if (m_cleaning)
        {
            return;
        }

        m_cleaning = true;
        SearchInputField.Text = AllianceForm.Clean(text, allowPunctuation: false).ToUpperInvariant();
        m_cleaning = false;
    }

    public void Search()
    {
        if (!AppManager.DebugMode)
        {
            // The older search is stopped first, so that two flows don't both add their results to
            // m_found.
            m_searching?.Stop();
            m_searching = StartRoutine(SearchFlow());
        }
    }

    public void ShowOptions() => AllianceScreens.Open(Node, "AllianceSearchOptionsPopup");

    public void BackPressed() => StartRoutine(BackAfterFrame());

    public override void PopulateChild(Node child, int index)
    {
        // The range check covers a row asked for after the list of results has been emptied or
        // shortened.
        if (index >= 0 && index < m_found.Count && child.GetInChildren<UiAllianceSearchTemplatePopulator>() is { } row)
        {
            row.Populate(m_found[index]);
        }
    }

    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        // The options popup's choices are taken over even when no new search follows, so the next
        // one uses them.
        m_type = Alliances.PendingAllianceType;
        m_requiredPrestige = Alliances.PendingAllianceRequiredPrestige;
        if (!AppManager.DebugMode && Alliances.SearchNeedsRefresh)
        {
            Search();
        }
    }

    protected override void OnStart()
    {
        m_found.Clear();
        Content.ElementCount = 0;
        // The first search asks with the user's own prestige and the type None; the pending
        // options replace both when the scene regains focus.
        m_requiredPrestige = AppManager.User.PrestigeLevel;
        m_searching = StartRoutine(SearchFlow());
        // An answer changes the list behind the news: the application is gone and the alliance has one more.
        StartRoutine(AllianceScreens.WatchForAnswer(Node, answered: Search));
    }

    private IEnumerator SearchFlow()
    {
        // Results and count are cleared together before the wait, so no old rows stand under the
        // loading sign.
        m_found.Clear();
        Content.ElementCount = 0;
        NoneFoundNode.SetActive(false);
        SearchingNode.SetActive(true);
        var request = new SearchAlliancesRequest();
        yield return request.Run(SearchInputField.Text, (int)m_type, m_requiredPrestige, Alliances.SelectedRegion.ShortCode, "");
        if (!request.IsSuccessful)
        {
            yield break;
        }

        SearchingNode.SetActive(false);
        m_found.AddRange(AppManager.OnlineServiceManager.GetZTService<AllianceService>().FoundAlliances);
        // The count was set to 0 above, so an empty result leaves it equal and the list is told to
        // repopulate; otherwise the new count is assigned.
        if (Content.ElementCount == m_found.Count)
        {
            Content.Repopulate();
        }
        else
        {
            Content.ElementCount = m_found.Count;
        }

        NoneFoundNode.SetActive(m_found.Count == 0);
    }

    private IEnumerator BackAfterFrame()
    {
        // Lets one frame pass before going back.
        yield return null;
        AppManager.TransitionManager.BackPressed();
    }
}
