namespace Gridvale.App;

/// <summary>A conversation that is shown once, the first time that the player meets a feature.</summary>
public abstract class ContextualNuf : UiNufStepController
{
    private readonly ContextNUF m_flag;

    protected ContextualNuf(ContextNUF flag, string conversation)
    {
        m_flag = flag;
        Serve(NUFSteps.END, conversation, advances: false);
    }

    public bool InProgress { get; protected set; }

    protected bool IsDue => !InProgress && TutorialKit.IsUnseen(m_flag);

    /// <summary>Starts the tip, unless it is running or has been seen.</summary>
    public virtual void Show()
    {
        if (IsDue)
        {
            InProgress = true;
            Speak();
        }
    }

    protected void MarkSeen() => AppManager.User.ContextNUF[m_flag] = true;

    /// <summary>The flag is set first, so the tip stays away even if the server never hears of it.</summary>
    protected void Finish()
    {
        MarkSeen();
        InProgress = false;
        AppManager.Instance.StartRoutine(SendFlag());
    }

    protected virtual IEnumerator SendFlag() => new PushContextualNufRequest().Run();

    protected override void OnTalkingHeadsFinished()
    {
        UiTalkingHeadsManager.OnFinished -= OnTalkingHeadsFinished;
        Finish();
    }
}
