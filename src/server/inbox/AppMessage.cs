namespace Gridvale.Server;

/// <summary>A message to every player. A gift pays the amounts that its data shows.</summary>
internal sealed record AppMessage(int Id, string Guid, int Type, JsonElement Data)
{
    public Amounts Gift => Type == (int)MessageType.GlobalGift
        ? new Amounts(Shown("pc"), Shown("sc"), Shown("tp"), Shown("rp"), Shown("tokens"), Shown("talent"))
        : default;

    private int Shown(string key) => Data.TryGetProperty(key, out var amount) ? amount.GetInt32() : 0;
}
