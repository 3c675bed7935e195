namespace Gridvale.Match;

/// <summary>The number that counts the yards while the line moves, and then says what they were.</summary>
public sealed class FieldYardageText : Component
{
    public SmartText NumberTop = null!;
    public SmartText TextTop = null!;
    public CodeAnimationClassic AnimParentScrimmage = null!;

    private YardageState m_currentState;

    public enum YardageState
    {
        Initial,
        Invisible,
        NumberOnly,
        TextThenOffscreen,
        END,
    }

    public void SetValue(int theValue, string? textSuffix)
    {
        // The last play's words may still be fading when the next count begins.
        if (m_currentState == YardageState.Invisible || string.IsNullOrEmpty(textSuffix))
        {
            SetState(YardageState.NumberOnly);
        }

        NumberTop.Text = $"{theValue}";
        if (!string.IsNullOrEmpty(textSuffix))
        {
            TextTop.Text = textSuffix;
            SetState(YardageState.TextThenOffscreen);
        }
    }

    public void SetState(YardageState newState)
    {
        if (newState == m_currentState)
        {
            return;
        }

        m_currentState = newState;
        Node.SetActive(newState != YardageState.Invisible);
        bool hasText = newState == YardageState.TextThenOffscreen;
        TextTop.SetVisible(hasText);
        if (Node.ActiveSelf)
        {
            AnimParentScrimmage.PlayRegularAnimation(hasText ? "YardsText_In" : "YardsCounting_In", hasText);
        }
    }

    /// <summary>A number with its words leaves by itself.</summary>
    public void Hide()
    {
        if (m_currentState != YardageState.TextThenOffscreen)
        {
            SetState(YardageState.Invisible);
        }
    }

    protected override void OnUpdate()
    {
        // Scores and turnovers get no words, and their number must not stand behind the banner.
        bool isOver = m_currentState == YardageState.TextThenOffscreen
            ? !AnimParentScrimmage.Node.Require<ClipPlayer>().IsPlaying
            : MatchFlowManager.Instance.CurrentMatchState is not (MatchFlowManager.MatchState.ResolvePlay
                or MatchFlowManager.MatchState.ResolveConversionPlay or MatchFlowManager.MatchState.ZeroDownRun);
        if (isOver)
        {
            SetState(YardageState.Invisible);
        }
    }
}
