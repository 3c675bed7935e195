namespace Qorbit;

/// <summary>One step of a chain, with the steps that follow its success and its failure.</summary>
public abstract class ServerTask
{
    public enum State
    {
        Inactive,
        Active,
        Success,
        Failure,
    }

    public State CurrentState { get; private set; }

    public ServerTask? OnSuccess { get; set; }

    public ServerTask? OnFailure { get; set; }

    protected static UserService Users => CoreObjectManager.ServiceManager?.GetService<UserService>()
        ?? throw new InvalidOperationException("The login tasks need the backend's user service.");

    public virtual void Start(ServerTaskMachine machine) => CurrentState = State.Active;

    /// <summary>Runs once a frame while the task is active.</summary>
    public virtual void Update(ServerTaskMachine machine)
    {
    }

    /// <summary>Runs when the task has ended; this is where it hands its results to the machine.</summary>
    public virtual void Finish(ServerTaskMachine machine) => CurrentState = State.Inactive;

    protected void End(bool success) => CurrentState = success ? State.Success : State.Failure;
}
