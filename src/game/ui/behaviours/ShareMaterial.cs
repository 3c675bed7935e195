namespace Gridvale.Ui;

/// <summary>
/// Has its renderer wear another's material, so that a change to that one material shows on both. When the source
/// sets its material up as it starts, the sharing waits for that.
/// </summary>
public sealed class ShareMaterial : Component
{
    public Renderer MaterialSource = null!;

    private SetMaterialProperties? m_setProperties;

    protected override void OnStart()
    {
        m_setProperties = MaterialSource.Node.Get<SetMaterialProperties>();
        ShareOnceReady();
    }

    protected override void OnUpdate() => ShareOnceReady();

    private void ShareOnceReady()
    {
        if (m_setProperties is not { Initialised: false })
        {
            Node.Require<Renderer>().Material = MaterialSource.Material;
            Enabled = false;
        }
    }
}
