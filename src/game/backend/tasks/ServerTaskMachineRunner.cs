namespace Qorbit;

/// <summary>Updates the running task chains every frame, whatever scenes come and go.</summary>
public sealed class ServerTaskMachineRunner : SingletonBehaviour<ServerTaskMachineRunner>
{
    private readonly List<ServerTaskMachine> m_machines = [];

    public void RunTaskMachine(ServerTaskMachine machine) => m_machines.Add(machine);

    protected override void OnUpdate()
    {
        // Over a copy, since one chain's end may begin another.
        using var running = new ListPoolScope<ServerTaskMachine>();
        running.List.AddRange(m_machines);
        foreach (var machine in running.List)
        {
            machine.Update();
        }

        m_machines.RemoveAll(machine => machine.TaskResult != ServerTaskMachine.Result.Undetermined);
    }
}
