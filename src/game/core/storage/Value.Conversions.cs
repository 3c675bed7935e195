/*
 * Lets a Value stand wherever a plain type is expected, and the reverse. Operators into Value box
 * the payload through the constructor, which fixes the type code from the static type. Operators
 * out of it call the matching To method, and each of those hands Data to Convert with a culture
 * chosen by OrInvariant. Reading converts a copy and leaves the stored payload and its type code
 * as they were.
 */
using System.Globalization;

namespace Melvon.Core.Storage;

// To and from the plain types. A read as another type converts, and throws where the runtime's conversion would.
public sealed partial class Value : IConvertible
{
    public static implicit operator Value(bool value) => new(value);

    public static implicit operator Value(char value) => new(value);

    public static implicit operator Value(sbyte value) => new(value);

    public static implicit operator Value(byte value) => new(value);

    public static implicit operator Value(short value) => new(value);

    public static implicit operator Value(ushort value) => new(value);

    public static implicit operator Value(int value) => new(value);

    public static implicit operator Value(uint value) => new(value);

    public static implicit operator Value(long value) => new(value);

    public static implicit operator Value(ulong value) => new(value);

    public static implicit operator Value(float value) => new(value);

    public static implicit operator Value(double value) => new(value);

    public static implicit operator Value(decimal value) => new(value);

    public static implicit operator Value(DateTime value) => new(value);

    /// <summary>
    /// A null string gives a Value with null Data and the type code String, unlike new Value(),
    /// whose code is Empty.
    /// </summary>
    public static implicit operator Value(string? value) => new(value);

    /// <summary>
    /// The operators out of Value call an instance method, so a null Value throws
    /// NullReferenceException; a Value whose Data is null gives the type's default instead.
    /// </summary>
    public static implicit operator bool(Value value) => value.ToBoolean();

    public static implicit operator char(Value value) => value.ToChar();

    public static implicit operator sbyte(Value value) => value.ToSByte();

    public static implicit operator byte(Value value) => value.ToByte();

    public static implicit operator short(Value value) => value.ToInt16();

    public static implicit operator ushort(Value value) => value.ToUInt16();

    /// <summary>
    /// A fraction rounds to the nearest whole number, and a half goes to the even one: 2.5 gives 2
    /// and 3.5 gives 4.
    /// </summary>
    public static implicit operator int(Value value) => value.ToInt32();

    public static implicit operator uint(Value value) => value.ToUInt32();

    public static implicit operator long(Value value) => value.ToInt64();

    public static implicit operator ulong(Value value) => value.ToUInt64();

    public static implicit operator float(Value value) => value.ToSingle();

    public static implicit operator double(Value value) => value.ToDouble();

    public static implicit operator decimal(Value value) => value.ToDecimal();

    public static implicit operator DateTime(Value value) => value.ToDateTime();

    /// <summary>
    /// Passing null picks the converting overload. The int 5 gives "5" here, whereas the
    /// parameterless ToString gives null for it.
    /// </summary>
    public static implicit operator string(Value value) => value.ToString(null);

    /// <summary>
    /// Numbers are true unless zero. Text must read "True" or "False" in any case; "1" throws
    /// FormatException.
    /// </summary>
    public bool ToBoolean(IFormatProvider? provider = null) => Convert.ToBoolean(Data, OrInvariant(provider));

    public char ToChar(IFormatProvider? provider = null) => Convert.ToChar(Data, OrInvariant(provider));

    public sbyte ToSByte(IFormatProvider? provider = null) => Convert.ToSByte(Data, OrInvariant(provider));

    /// <summary>
    /// A number outside the target's range throws OverflowException rather than wrapping, as 300
    /// does here.
    /// </summary>
    public byte ToByte(IFormatProvider? provider = null) => Convert.ToByte(Data, OrInvariant(provider));

    public short ToInt16(IFormatProvider? provider = null) => Convert.ToInt16(Data, OrInvariant(provider));

    public ushort ToUInt16(IFormatProvider? provider = null) => Convert.ToUInt16(Data, OrInvariant(provider));

    public int ToInt32(IFormatProvider? provider = null) => Convert.ToInt32(Data, OrInvariant(provider));

    public uint ToUInt32(IFormatProvider? provider = null) => Convert.ToUInt32(Data, OrInvariant(provider));

    public long ToInt64(IFormatProvider? provider = null) => Convert.ToInt64(Data, OrInvariant(provider));

    public ulong ToUInt64(IFormatProvider? provider = null) => Convert.ToUInt64(Data, OrInvariant(provider));

    public float ToSingle(IFormatProvider? provider = null) => Convert.ToSingle(Data, OrInvariant(provider));

    public double ToDouble(IFormatProvider? provider = null) => Convert.ToDouble(Data, OrInvariant(provider));

    public decimal ToDecimal(IFormatProvider? provider = null) => Convert.ToDecimal(Data, OrInvariant(provider));

    /// <summary>
    /// Takes a DateTime or text that parses as one; a number throws InvalidCastException.
    /// </summary>
    public DateTime ToDateTime(IFormatProvider? provider = null) => Convert.ToDateTime(Data, OrInvariant(provider));

    public string ToString(IFormatProvider? provider) => Convert.ToString(Data, OrInvariant(provider)) ?? "";

    /// <summary>
    /// Without this default, Convert would use the current culture, and the text "1.5" could read
    /// differently from one device to another.
    /// </summary>
    private static IFormatProvider OrInvariant(IFormatProvider? provider) => provider ?? CultureInfo.InvariantCulture;
}
