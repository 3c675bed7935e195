namespace Gridvale.Game.Tests;

/// <summary>The root object with all of its managers, on sample data and with no server to talk to.</summary>
public abstract class ServicesFixture : GameFixture
{
    protected ServicesFixture()
    {
        Network.IsReachable = true;
        Network.Handler = new ScriptedServer();
        KeyValueStorage.Instance.Dispose();
        AppManager.Create(debugMode: true, dontChangeSceneOnLoad: true);
        Step();
    }

    public override void Dispose()
    {
        KeyValueStorage.Instance.Dispose();
        base.Dispose();
    }
}
