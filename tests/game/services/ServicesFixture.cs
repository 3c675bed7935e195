namespace Gridvale.Game.Tests;

/// <summary>The root object with all of its managers, held before start-up and with no server to talk to.</summary>
public abstract class ServicesFixture : GameFixture
{
    private readonly HttpMessageHandler m_realHandler = Network.Handler;

    protected ServicesFixture()
    {
        Network.Handler = new ScriptedServer();
        KeyValueStorage.Instance.Dispose();
        AppManager.Create().StopAllRoutines();
        Step();
    }

    public override void Dispose()
    {
        Network.Handler = m_realHandler;
        KeyValueStorage.Instance.Dispose();
        base.Dispose();
    }
}
