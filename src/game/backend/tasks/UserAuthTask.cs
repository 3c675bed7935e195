namespace Qorbit;

/// <summary>Asks the chain's login provider for a token.</summary>
public sealed class UserAuthTask : ServerTask
{
    private User? m_target;
    private string? m_service;
    private string? m_token;

    public override void Start(ServerTaskMachine machine)
    {
        base.Start(machine);
        m_target = machine.User;
        if (string.IsNullOrEmpty(machine.Service))
        {
            machine.Service = m_target?.PrimaryAuthService?.Type;
        }

        m_service = machine.Service;
        if (AuthServiceManager.Instance.GetAuthService(m_service) is { } provider)
        {
            provider.AuthenticateUser(presentUi: true, OnAuthenticated);
        }
        else
        {
            End(success: false);
        }
    }

    public override void Finish(ServerTaskMachine machine)
    {
        base.Finish(machine);
        if (!string.IsNullOrEmpty(m_token))
        {
            machine.Token = m_token;
        }
    }

    private void OnAuthenticated(bool successful, string? token)
    {
        successful &= !string.IsNullOrEmpty(token);
        if (successful)
        {
            // The anonymous provider answers with a placeholder; the real token is kept with the account.
            var anonymous = m_service == GUIDAuthHandler.ServiceName && m_target is { IsAnonymous: true };
            m_token = anonymous ? m_target?.PrimaryAuthService?.Token : token;
        }

        End(successful);
    }
}
