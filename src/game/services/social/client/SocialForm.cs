namespace Melvon.Social;

/// <summary>The fields of a graph call and, for a multipart one, its file.</summary>
public sealed record SocialForm(IReadOnlyDictionary<string, string> Fields, SocialForm.Upload? File = null)
{
    public sealed record Upload(string Field, string FileName, byte[] Bytes);
}
