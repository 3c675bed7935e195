namespace Gridvale.Services;

/// <summary>One analytics back end. Every provider gets the same event object, so none may change it.</summary>
public abstract class AnalyticsProvider
{
    public virtual void Initialise()
    {
    }

    public virtual void ResumeSession()
    {
    }

    public virtual void PauseSession()
    {
    }

    public abstract void Send(AnalyticEvent analyticEvent);
}
