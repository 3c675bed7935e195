namespace Gridvale.Server;

/// <summary>A gift that may be in one of the day's boxes. The string id chooses its description.</summary>
internal sealed record GiftRow(string Type, int Amount, int StringId, double Weight)
{
    public Amounts ToAmounts() => Type switch
    {
        "pc" => new Amounts(Pc: Amount),
        "sc" => new Amounts(Sc: Amount),
        "tp" => new Amounts(Tp: Amount),
        "gt1" => new Amounts(Gt1: Amount),
        "ntt" => new Amounts(Ntt: Amount),
        _ => throw new InvalidDataException($"A gift cannot hold '{Type}'."),
    };
}
