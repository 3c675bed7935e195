namespace Gridvale.App;

/// <summary>Plays a conversation, one line to a tap. Show its node before <see cref="Initialise"/>.</summary>
public sealed class UiTalkingHeadsManager : Component
{
    /// <summary>The name plates, by <see cref="CharacterType"/>.</summary>
    public static readonly IReadOnlyList<string> CharacterNameLUT =
        ["COACH HOLLIS", "DEX OKAFOR", "DEAN PRYCE", "TOBY QUILL", "VIC STRYKER", "RIVAL ATHLETE"];

    public Node Darkenator = null!;
    public SpeakerPortrait Character = null!;
    public SmartText CharacterNameText = null!;
    public LocaliseText TextLocaliser = null!;

    private IReadOnlyList<ConversationMoment> m_moments = [];
    private int m_currentMomentIndex;

    public delegate void ConversationFinished();

    /// <summary>Raised at the end of any conversation anywhere, so a handler must unsubscribe itself.</summary>
    public static event ConversationFinished? OnFinished;

    /// <summary>Raised as each line is shown.</summary>
    public event Action<ConversationMoment>? MomentShown;

    public void Initialise(ConversationResource conversation)
    {
        m_moments = conversation.ConversationMoments;
        m_currentMomentIndex = 0;
        AppManager.TransitionManager.TalkingHeadBecomesActive(true);
        if (m_moments.Count > 0)
        {
            Populate(m_moments[0]);
        }
    }

    /// <summary>
    /// Starts the conversation of that key, if there is one. A routine can wait on the result for its end.
    /// </summary>
    public IOperation Play(string key)
    {
        if (AppManager.DatabaseManager.ConversationDatabase.GetConversation(key) is { } conversation)
        {
            Node.SetActive(true);
            Initialise(conversation);
        }

        return Wait.While(() => Node.ActiveSelf);
    }

    public void NextOnClick()
    {
        if (m_currentMomentIndex + 1 < m_moments.Count)
        {
            Populate(m_moments[++m_currentMomentIndex]);
            return;
        }

        Node.SetActive(false);
        OnFinished?.Invoke();
    }

    protected override void OnDisable()
    {
        if (AppManager.Exists)
        {
            AppManager.TransitionManager.TalkingHeadBecomesActive(false);
        }
    }

    private void Populate(ConversationMoment moment)
    {
        CharacterNameText.Text = CharacterNameLUT[(int)moment.CharacterType];
        if (moment.CharacterType != CharacterType.RivalAthlete)
        {
            Character.ShowCharacter(moment.Character);
        }
        else if (ConversationTokens.Rival is { } rival)
        {
            Character.ShowAthlete(rival);
            CharacterNameText.Text = rival.Name.FullName.ToUpperInvariant();
        }

        TextLocaliser.Key = moment.LocKey;
        TextLocaliser.OverrideText = ConversationTokens.Replace(Texts.Get(moment.LocKey));
        MomentShown?.Invoke(moment);

        // A tap meant for the last line must not skip this one.
        AppManager.Instance.StartRoutine(InputDisabler.DisableInputTemp());
    }
}
