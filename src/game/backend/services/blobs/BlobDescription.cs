namespace Qorbit;

/// <summary>A stored file as the backend knows it.</summary>
public sealed record BlobDescription(string Path, int ID)
{
    public static BlobDescription? CreateFromDataTree(JsonObject dataTree) =>
        dataTree.GetString("path") is { } path && dataTree.NumberAt<int>("id") is { } id ? new(path, id) : null;

    public override string ToString() => $"[BlobDescription: Path={Path}, ID={ID}]";
}
