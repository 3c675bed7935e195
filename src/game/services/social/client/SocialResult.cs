namespace Melvon.Social;

/// <summary>The social network's answer to one call.</summary>
/// <param name="RawResult">JSON text.</param>
/// <param name="Error">Empty for a success.</param>
public sealed record SocialResult(string RawResult = "", string Error = "")
{
    public bool HasError => Error.Length > 0;

    /// <summary>The decoded answer; null after an error, or when it is not a JSON object.</summary>
    public JsonObject? Decode()
    {
        try
        {
            return HasError ? null : JSON.Deserialise(RawResult) as JsonObject;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
