namespace Qorbit;

/// <summary>The message types that the backend defines. The game gives its own meaning to other numbers.</summary>
public static class MessageTypes
{
    public const int MessageTypeBackground = 0;
    public const int MessageTypeInbox = 1;
    public const int MessageTypePopup = 2;
    public const int MessageTypeFullScreen = 3;
    public const int MessageTypeSale = 10;
    public const int MessageTypeStore = 11;
    public const int MessageTypeCatalogue = 12;
    public const int MessageTypeCustom = 100;
}
