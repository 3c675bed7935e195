namespace Qorbit;

/// <summary>Succeeds when the last account operation failed over a provider's token: a new one may help.</summary>
public sealed class UserLoginCheckTokenFailureTask : ServerTask
{
    public override void Start(ServerTaskMachine machine) =>
        End(machine.RelevantRequestStatus?.QorbitError is Error.InvalidFacebookToken or Error.InvalidGoogleToken);
}
