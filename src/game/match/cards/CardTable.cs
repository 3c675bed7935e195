namespace Gridvale.Match;

/// <summary>
/// Where the two sides' cards meet, the user's on the left and the computer's on the right. Each card sits on a
/// seat that the table's clips move, so that the card itself stays free to be sent between anchors.
/// </summary>
internal sealed class CardTable : Component
{
    public const float PlaySeatX = 132;
    public const float DefenceSeatX = 396;

    private const float c_offTable = 900;
    private const float c_liftForKick = 580;

    public Node UserPlaySeat = null!;
    public Node UserDefenceSeat = null!;
    public Node AiPlaySeat = null!;
    public Node AiDefenceSeat = null!;
    public Node Impact = null!;

    private static PlaySelectionSubManager Selection => PlaySelectionSubManager.Instance;

    /// <summary>The computer's card slides in, and the user's play makes room for it.</summary>
    public Clip Reveal() => new Clip("Opponent_Reveal")
        .Sound(0, MatchSoundManager.MatchSound.PlaysToMiddleGentle)
        .MoveX(AiPlaySeat, (0, c_offTable), (0.3f, 0, Ease.Out))
        .MoveX(AiDefenceSeat, (0, c_offTable), (0.3f, 0, Ease.Out), (0.36f, 0))
        .MoveX(UserPlaySeat, (0, 0), (0.25f, -PlaySeatX, Ease.Out));

    /// <summary>Both cards draw back and slam together.</summary>
    public Clip Clash() => new Clip("Clash")
        .Number(SetGap, (0, 0), (0.12f, 50, Ease.Out), (0.19f, -14, Ease.In), (0.42f, 0, Ease.Spring))
        .Sound(0.17f, MatchSoundManager.MatchSound.PlaysToMiddleHard)
        .Event(0.19f, Strike);

    protected override void OnLateUpdate()
    {
        if (!Selection.CurrentPlayCard.Node.ActiveSelf)
        {
            UserPlaySeat.Offset = Vector2.Zero;
        }

        // A kick is shown before the defence is picked, and waits above the cards on offer, clear of the kicking side's
        // special-teams banner.
        var lift = AiPlaySeat.Parent!;
        var target = Selection.DefensivePlaybook.CanClickCards() ? new Vector2(-PlaySeatX, c_liftForKick) : default;
        lift.Offset = Selection.AiPlayCard.Node.ActiveSelf && Vector2.Distance(lift.Offset, target) > 0.5f
            ? Vector2.Lerp(lift.Offset, target, Maths.Damp(0, 1, 14, Time.Delta))
            : target;
    }

    private void SetGap(float gap)
    {
        AiPlaySeat.Offset = AiDefenceSeat.Offset = new Vector2(gap, 0);
        UserPlaySeat.Offset = new Vector2(-PlaySeatX - gap, 0);
        UserDefenceSeat.Offset = new Vector2(-gap, 0);
    }

    private void Strike()
    {
        const float seam = DefenceSeatX - PlaySeatX;
        Impact.Offset = new Vector2(MatchFlowManager.Instance.UserInPossession ? seam : -seam, 0);
        Impact.Hide();
        Impact.Show();
    }
}
