namespace Gridvale.App;

/// <summary>One line of a conversation: the speaker's portrait, the key of the text, and who is speaking.</summary>
public sealed record ConversationMoment(string Character, string LocKey, CharacterType CharacterType)
{
    /// <summary>A row that names no portrait gets its speaker's usual one.</summary>
    public static ConversationMoment From(JsonObject data)
    {
        var speaker = data.GetEnum("character_type", CharacterType.Coach);
        return new(data.GetString("character_asset") ?? PortraitOf(speaker), data.GetString("loc_key") ?? "", speaker);
    }

    private static string PortraitOf(CharacterType speaker) => "Characters/character_" + speaker switch
    {
        CharacterType.Scout => "captain",
        CharacterType.FinancialAdvisor => "dean",
        CharacterType.StudentJournalist => "reporter",
        CharacterType.Antagonist => "rival",
        _ => "mentor",
    };
}
