/*
 * Holds one friend read from the network's JSON; an entry without an "id" key gives null, which
 * callers must filter out, and a missing name becomes empty.
 */
namespace Melvon.Social;

/// <summary>One of the user's friends on the social network.</summary>
public sealed record FacebookFriend(string Name, string? ID, string? PictureURL)
{
    public static FacebookFriend? CreateFromDictionary(JsonObject? data) => data?.ContainsKey("id") == true
        ? new FacebookFriend(data.GetString("name", ""), data.GetString("id"), FacebookHelpers.PictureOf(data))
        : null;

    public override string ToString() => $"[FacebookFriend: Name={Name}, ID={ID}, PictureURL={PictureURL}]";
}
