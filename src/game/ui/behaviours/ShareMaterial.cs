namespace Gridvale.Ui;

/// <summary>Has its renderer use another's material, as soon as that one has been set up.</summary>
public sealed class ShareMaterial : Component
{
    public Renderer MaterialSource = null!;

    protected override void OnLateUpdate()
    {
        if (MaterialSource.Node.Get<SetMaterialProperties>() is not { Initialised: false })
        {
            Node.Require<Renderer>().Material = MaterialSource.Material;
            Enabled = false;
        }
    }
}
