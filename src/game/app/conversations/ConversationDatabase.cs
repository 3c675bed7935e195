/*
 * Looks a conversation up by key with a linear search; null when none matches.
 */
namespace Gridvale.App;

/// <summary>Every scripted conversation, by key.</summary>
public sealed class ConversationDatabase : Database<ConversationResource>
{
    public ConversationResource? GetConversation(string? key) =>
        this.FirstOrDefault(conversation => conversation.ConversationKey == key);
}
