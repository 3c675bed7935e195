namespace Qorbit;

/// <summary>Takes the chain's account, or creates an anonymous one, and offers its primary login.</summary>
public sealed class UserGetUserForAutoLoginTask : ServerTask
{
    private User? m_user;
    private RequestStatus? m_status;

    public override void Start(ServerTaskMachine machine)
    {
        base.Start(machine);
        m_user = machine.User;
        if (m_user is not null)
        {
            End(success: true);
            return;
        }

        Users.CreateAnonymousUser((success, user, status) =>
        {
            m_user = success ? user : null;
            m_status = status;
            End(success);
        });
    }

    public override void Finish(ServerTaskMachine machine)
    {
        base.Finish(machine);
        machine.RelevantRequestStatus = m_status;
        if (m_user?.PrimaryAuthService is { } login)
        {
            machine.User = m_user;
            machine.Service = login.Type;
            machine.Token = login.Token;
        }
    }
}
