/*
 * Shows one defensive style on a card and passes a click on to the defensive playbook. The
 * playbook deals a style through SetStyleAndAutoVisibility, which also decides whether the card
 * can be clicked and seen. A click reaches the playbook's SelectPlay only if the match flow, and
 * then the playbook, accept it.
 */
namespace Gridvale.Match;

/// <summary>A defensive card, which can wear any of the styles.</summary>
public sealed class MatchDefensivePlayCard : Component
{
    /// <summary>One for each <see cref="DefensivePlayStyle"/>, in order.</summary>
    public Node[] Faces = [];

    public Node ClashWonGlow = null!;
    public Node DisabledBack = null!;
    public Button? Button;

    private DefensivePlayStyle m_defPlayStyle = DefensivePlayStyle.None;

    // There is nothing to guess in an event that allows only one kind of play.
    private static bool IsGuessingBarred => AppManager.CurrentMatchMeta.IsTournamentOpponent
        && AppManager.MultiplayerManager.CurrentTournament is { IsOnlyRunOrOnlyPass: true };

    public DefensivePlayStyle GetPlayStyle() => m_defPlayStyle;

    public void SetDefensivePlayStyle(DefensivePlayStyle style)
    {
        m_defPlayStyle = style;
        Faces.ShowOnly((int)style);
    }

    public void SetStyleAndAutoVisibility(DefensivePlayStyle style)
    {
        // The "or" belongs to the pattern, so a card is barred only if it has one of these two
        // styles and the event allows one kind of play. Kick defences stay open.
        bool barred = style is DefensivePlayStyle.RunDefense or DefensivePlayStyle.PassDefense && IsGuessingBarred;
        DisabledBack.SetActive(barred);
        Button.SetInputEnabled(!barred);
        SetDefensivePlayStyle(style);
        // None marks an empty slot, so its card is hidden.
        SetCardVisible(style != DefensivePlayStyle.None);
    }

    public void SetCardVisible(bool visible) => CardExit.SetVisible(Node, visible);

    public void SetGlowVisible(bool visible) => ClashWonGlow.SetActive(visible);

    public void CardClicked()
    {
        var playbook = PlaySelectionSubManager.Instance.DefensivePlaybook;
        if (!MatchFlowManager.Instance.CanCardClickBeResolved())
        {
            Log.Debug("Can't click play at this point");
        }
        else if (!playbook.CanClickCards())
        {
            Log.Debug("Can't click defensive play - playbook is not in selectable state");
        }
        else
        {
            playbook.SelectPlay(this);
            NufManagerMatch.ButtonPressed(Node);
        }
    }
}
