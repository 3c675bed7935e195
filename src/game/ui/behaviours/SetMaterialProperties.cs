namespace Gridvale.Ui;

/// <summary>Gives its renderer a material of its own, with some values changed, when it starts.</summary>
public sealed class SetMaterialProperties : Component
{
    public Action<Material>? MaterialProperties { get; set; }

    public bool Initialised { get; private set; }

    protected override void OnStart()
    {
        MaterialProperties?.Invoke(Node.Require<Renderer>().OwnMaterial);
        Initialised = true;
    }
}
