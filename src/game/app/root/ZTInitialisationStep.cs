namespace Gridvale.App;

/// <summary>How far start-up has come: the error code of a failure, and what a retry skips.</summary>
public enum ZTInitialisationStep
{
    NotInitialized,
    LoadQorbitAuth,
    ConnectToQorbit,
    GetQorbitUser,
    UpdateZTDatabases,
    UpdateRemoteConfig,
    ConnectToZTServer,
    PlatformServicesInitialisation,
    InboxInitialisation,
    LoadTitleScreenAndLogUser,
    Initialized,
}
