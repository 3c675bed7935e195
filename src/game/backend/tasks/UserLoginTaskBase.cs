namespace Qorbit;

/// <summary>Runs one account operation with the chain's login type and token.</summary>
public abstract class UserLoginTaskBase : ServerTask
{
    private User? m_target;
    private RequestStatus? m_failure;

    public override void Start(ServerTaskMachine machine)
    {
        base.Start(machine);
        if (machine is { Service: { Length: > 0 } service, Token: { Length: > 0 } token })
        {
            DoLoginAction(OnActionComplete, service, token);
        }
        else
        {
            End(success: false);
        }
    }

    public override void Finish(ServerTaskMachine machine)
    {
        base.Finish(machine);
        machine.RelevantRequestStatus = m_failure;
        if (m_target is not null)
        {
            machine.User = m_target;
        }
    }

    protected abstract void DoLoginAction(UserService.UserServiceCallback callback, string service, string token);

    private void OnActionComplete(bool success, User? user, RequestStatus? status)
    {
        m_target = success ? user : null;
        m_failure = success ? null : status;
        End(success);
    }
}
