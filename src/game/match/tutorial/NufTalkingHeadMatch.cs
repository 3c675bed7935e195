namespace Gridvale.Match;

/// <summary>Where on the screen the mentor stands.</summary>
public enum TalkingHeadPosition
{
    Middle,
    Top,
    Bottom,
    MAX,
}

/// <summary>The mentor who speaks during a match, small enough to leave the field in view.</summary>
public sealed class NufTalkingHeadMatch : Component
{
    private const float c_topOffset = 590;
    private const float c_middleOffset = 150;
    private const float c_bottomOffset = -360;

    public SpeakerPortrait Character = null!;
    public LocaliseText TextLocaliser = null!;
    public Node TapToContinue = null!;

    private readonly Queue<ConversationMoment> m_moments = [];

    public void SetTalkingHeadPosition(TalkingHeadPosition position) => Node.Offset = Node.Offset with
    {
        Y = position switch
        {
            TalkingHeadPosition.Top => c_topOffset,
            TalkingHeadPosition.Bottom => c_bottomOffset,
            _ => c_middleOffset,
        },
    };

    public void Initialise(ConversationResource conversation)
    {
        Hide();
        Node.SetActive(true);
        foreach (var moment in conversation.ConversationMoments)
        {
            m_moments.Enqueue(moment);
        }

        NextOnClick();
    }

    /// <summary>Shows the next line, or leaves when there is none.</summary>
    /// <returns>Whether the conversation is over.</returns>
    public bool NextOnClick()
    {
        if (!m_moments.TryDequeue(out var moment))
        {
            Hide();
            return true;
        }

        Show(moment);
        return false;
    }

    public void Hide()
    {
        m_moments.Clear();
        Node.SetActive(false);
    }

    private void Show(ConversationMoment moment)
    {
        Character.Node.SetActive(moment.Character.Length > 0);
        if (moment.Character.Length > 0)
        {
            Character.ShowCharacter(moment.Character);
        }

        var athlete = NufManagerMatch.Instance.CurrentStep?.TargetAthlete?.CurrentMatchAthlete;
        TextLocaliser.OverrideText =
            Texts.Get(moment.LocKey).Replace("<AthleteSurname>", athlete?.Definition.FullName ?? "NO NAME");

        // A tap meant for the last line must not skip this one.
        AppManager.Instance.StartRoutine(InputDisabler.DisableInputTemp());
    }
}
