/*
 * Slides the list of a play's factors out from behind the card and back. Toggle and
 * SetAllowedToBeDeployed set flags; OnUpdate weighs them each frame and moves m_deploymentValue
 * between 0 (tucked) and 1 (out). The list is refilled only when fully tucked, so its rows do not
 * change in view. Filling it takes ResetEntries, then AddEntry for each row, then FinaliseEntries,
 * which sizes the panel and hides surplus rows.
 */
namespace Gridvale.Match;

/// <summary>The list behind the user's play card of all that changes its chances.</summary>
public sealed class MatchPlayCardPopout : Component
{
    public const float RowHeight = 75;

    private const float c_tuckedHeight = 150;

    public Node ScrollView = null!;
    public Node Rows = null!;
    public Template RowTemplate = null!;

    /// <summary>
    /// Rows are kept and reused; the first m_numCurrentEntries of them belong to the present list.
    /// </summary>
    private readonly List<MatchPlayCardPopoutEntry> m_popoutEntries = [];
    private int m_numCurrentEntries;
    private float m_verticalSpace = 300;
    private float m_deployedY;
    private float m_deploymentValue;
    private bool m_isDeployed;
    private bool m_allowedByGame;

    public float DeployPeriod { get; set; } = 0.25f;

    public Colour GoodColor => Theme.Good;

    public Colour BadColor => Theme.Bad.Lighten(0.15f);

    public Colour NeutralColor => Theme.Quiet;

    public bool RequestedByUser { get; private set; }

    /// <summary>Whether any of it shows.</summary>
    public bool IsOut => m_deploymentValue > 0;

    private bool ShouldBeDeployed =>
        RequestedByUser && m_allowedByGame && !MatchFlowManager.Instance.AutoPlayRestOfMatch;

    public Colour GetColorGoodOrBad(int value) => value > 0 ? GoodColor : value < 0 ? BadColor : NeutralColor;

    public void Toggle()
    {
        RequestedByUser = !RequestedByUser;
        MatchSoundManager.PlaySound(MatchSoundManager.MatchSound.OffPlaySelected);
    }

    /// <summary>The player asked to see the list for the play in hand; once it runs, the field is theirs again.</summary>
    public void ForgetRequest() => RequestedByUser = false;

    public void SetAllowedToBeDeployed(bool allowed)
    {
        // Sounds only when a waiting request is let through, not on repeated calls.
        if (allowed && !m_allowedByGame && RequestedByUser)
        {
            MatchSoundManager.PlaySound(MatchSoundManager.MatchSound.OffPlaySelected, volume: 0.5f);
        }

        m_allowedByGame = allowed;
        m_isDeployed &= allowed;
    }

    /// <summary>Tucks the list away; it comes out again, refilled, if it is still wanted.</summary>
    public void Refresh() => m_isDeployed = false;

    public void ResetEntries() => m_numCurrentEntries = 0;

    public void AddEntry(string heading, string description, string playerName, Colour colour)
    {
        if (m_numCurrentEntries == m_popoutEntries.Count)
        {
            m_popoutEntries.Add(RowTemplate.Instantiate<MatchPlayCardPopoutEntry>(Rows));
        }

        m_popoutEntries[m_numCurrentEntries++].ShowEntry(heading, description, playerName, colour);
    }

    public void FinaliseEntries()
    {
        // Room for two to four rows: one entry gives 170, three give 245, and six give 320 and
        // have to be scrolled.
        m_verticalSpace = (RowHeight * Math.Clamp(m_numCurrentEntries, 2, 4)) + 20;
        foreach (var (index, entry) in m_popoutEntries.Index())
        {
            entry.SetVisible(index < m_numCurrentEntries);
        }
    }

    /// <summary>
    /// Taken before Slide moves the node, as each later offset is worked out from it.
    /// </summary>
    protected override void OnWake() => m_deployedY = Node.Offset.Y;

    protected override void OnUpdate()
    {
        m_isDeployed &= ShouldBeDeployed;
        // After Refresh the value first has to fall to 0, which takes one DeployPeriod from fully
        // out; only then does the list fill and return.
        if (!m_isDeployed && !IsOut && ShouldBeDeployed)
        {
            m_isDeployed = true;
            ResetEntries();
            PlaySelectionSubManager.Instance.CurrentMatchPlayInstance?.PopulatePlayPopout(this);
        }

        Slide(Maths.MoveTowards(m_deploymentValue, m_isDeployed ? 1 : 0, Time.Delta / DeployPeriod));
    }

    protected override void OnDisable()
    {
        // No updates run while disabled, so the list is tucked at once instead of sliding.
        m_isDeployed = false;
        Slide(0);
    }

    private void Slide(float value)
    {
        m_deploymentValue = value;
        float eased = Ease.InOut(value);
        ScrollView.SetActive(IsOut);
        Node.SetSize(Axis.Vertical, Maths.Lerp(c_tuckedHeight, m_verticalSpace, eased));
        // Goes from m_deployedY - 150 when tucked to m_deployedY when out.
        Node.Offset = Node.Offset with { Y = m_deployedY + ((eased - 1) * c_tuckedHeight) };
    }
}
