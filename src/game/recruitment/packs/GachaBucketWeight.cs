namespace Gridvale.Recruitment;

/// <summary>How likely a draw is to pick from a bucket, and the heading under which its cards are listed.</summary>
public readonly record struct GachaBucketWeight(string? BucketName, string? BucketUIName, float Weight)
{
    public static GachaBucketWeight FromDict(JsonObject data) =>
        new(data.GetString("bucket_name"), data.GetString("bucket_ui_name"), data.GetFloat("weight", 1));

    public JsonObject ToDict() => new()
    {
        ["bucket_name"] = BucketName,
        ["bucket_ui_name"] = BucketUIName,
        ["weight"] = Weight,
    };
}
