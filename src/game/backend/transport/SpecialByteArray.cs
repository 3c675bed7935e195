namespace Qorbit;

/// <summary>Secret bytes of a connection setting, wrapped so that they are never printed by accident.</summary>
public readonly record struct SpecialByteArray(byte[] Bytes)
{
    public override string ToString() => "(secret)";
}
