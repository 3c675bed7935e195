namespace Gridvale.App;

/// <summary>Explains dreams, after the first has come true.</summary>
public sealed class DreamContextualNuf() : ContextualNuf(ContextNUF.Dream, "Tip_Dream")
{
    private Action? m_finishedCallBack;

    /// <returns>False if the tip has been seen, in which case there will be no call back.</returns>
    public bool Show(Action callback)
    {
        bool starts = IsDue;
        m_finishedCallBack = callback;
        Show();
        return starts;
    }

    protected override void OnTalkingHeadsFinished()
    {
        base.OnTalkingHeadsFinished();
        m_finishedCallBack?.Invoke();
    }
}
