namespace Qorbit;

/// <summary>Runs a chain of tasks one at a time, following their links, at most one step a frame.</summary>
public sealed class ServerTaskMachine
{
    private readonly List<ServerTask> m_tasks = [];
    private ServerTask? m_currentTask;
    private Action<ServerTaskMachine>? m_onFinished;

    public enum Result
    {
        Success,
        Failure,
        Undetermined,
    }

    public Result TaskResult { get; private set; } = Result.Undetermined;

    /// <summary>What the tasks of the chain pass on to each other.</summary>
    public JsonObject MachineMetaData { get; private set; } = [];

    /// <summary>The status of the latest account operation that a task reported.</summary>
    public RequestStatus? RelevantRequestStatus { get; set; }

    /// <summary>The account under "user" in the metadata.</summary>
    public User? User
    {
        get => MachineMetaData.GetValueOrDefault("user") as User;
        set => MachineMetaData["user"] = value;
    }

    /// <summary>The login type under "service" in the metadata.</summary>
    public string? Service
    {
        get => MachineMetaData.GetString("service");
        set => MachineMetaData["service"] = value;
    }

    /// <summary>The provider's token under "token" in the metadata.</summary>
    public string? Token
    {
        get => MachineMetaData.GetString("token");
        set => MachineMetaData["token"] = value;
    }

    public static void LinkServerTask(ServerTask source, ServerTask? success, ServerTask? failure)
    {
        source.OnSuccess = success;
        source.OnFailure = failure;
    }

    /// <summary>Adds tasks; the first that the machine is given starts the chain.</summary>
    public void AddServerTasks(params ServerTask[] tasks) => m_tasks.AddRange(tasks);

    public void AddLinearSuccessServerTasks(params ServerTask[] tasks)
    {
        AddServerTasks(tasks);
        foreach (var (task, next) in tasks.Zip(tasks.Skip(1)))
        {
            task.OnSuccess = next;
        }
    }

    /// <summary>Starts the chain. Unless the system runs it, the caller must update it every frame.</summary>
    public void Begin(Action<ServerTaskMachine>? onFinished, JsonObject? metadata = null, bool systemRun = true)
    {
        m_onFinished = onFinished;
        TaskResult = Result.Undetermined;
        MachineMetaData = metadata ?? [];
        m_currentTask = m_tasks[0];
        m_currentTask.Start(this);
        if (systemRun)
        {
            ServerTaskMachineRunner.Instance.RunTaskMachine(this);
        }
    }

    public void Update()
    {
        if (m_currentTask is { CurrentState: ServerTask.State.Active })
        {
            m_currentTask.Update(this);
        }

        if (m_currentTask is { CurrentState: ServerTask.State.Success or ServerTask.State.Failure } ended)
        {
            Advance(ended);
        }
    }

    private void Advance(ServerTask ended)
    {
        var succeeded = ended.CurrentState == ServerTask.State.Success;
        ended.Finish(this);
        m_currentTask = succeeded ? ended.OnSuccess : ended.OnFailure;
        if (m_currentTask is not null)
        {
            m_currentTask.Start(this);
            return;
        }

        TaskResult = succeeded ? Result.Success : Result.Failure;
        m_onFinished?.Invoke(this);
    }
}
