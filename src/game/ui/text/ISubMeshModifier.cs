namespace Melvon.UI;

/// <summary>An effect on a <see cref="SmartText"/> that changes its inline images too.</summary>
public interface ISubMeshModifier
{
    void ModifySubMesh(SubmeshVertexHelper images);
}
