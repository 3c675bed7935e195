namespace Gridvale.Core;

/// <summary>Sixty-four flags that travel and are stored as one number. Indices wrap around.</summary>
public record struct FlagArray(long Value)
{
    public const int Length = 64;

    public bool this[int index]
    {
        readonly get => (Value & (1L << index)) != 0;
        set => SetFlags(value, 1L << index);
    }

    public static implicit operator FlagArray(long value) => new(value);

    public static implicit operator long(FlagArray flags) => flags.Value;

    /// <summary>Flags 0 to <paramref name="lastIndex"/>; none when that is negative.</summary>
    public static FlagArray UpTo(int lastIndex) => lastIndex switch
    {
        < 0 => 0L,
        >= Length - 1 => -1L,
        _ => (1L << (lastIndex + 1)) - 1,
    };

    public readonly bool HasMoreFlags(FlagArray other) => (Value & ~other.Value) != 0;

    public void SetFlags(bool value, long mask) => Value = value ? Value | mask : Value & ~mask;

    public override readonly string ToString() => Convert.ToString(Value, 2).PadLeft(Length, '0');
}
