namespace Melvon.Core.Storage;

/// <summary>The one scalar of the key-value store: a plain value that remembers its type.</summary>
public sealed partial class Value : IEquatable<Value>
{
    private readonly TypeCode m_typeCode;

    public Value()
    {
    }

    /// <exception cref="MissingMethodException">The payload is not of a plain type.</exception>
    public Value(IConvertible? payload)
    {
        if (payload is Value or Enum or DBNull)
        {
            throw NotPlain(payload);
        }

        m_typeCode = payload?.GetTypeCode() ?? TypeCode.String;
        Data = payload;
    }

    /// <summary>The payload. Replacing it is not journalled.</summary>
    public object? Data { get; set; }

    // Without these the implicit conversions would compare the values as numbers or texts.
    public static bool operator ==(Value? left, Value? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(Value? left, Value? right) => !(left == right);

    /// <inheritdoc cref="Value(IConvertible?)"/>
    public static Value Create<T>(T value) => value switch
    {
        null => new Value(),
        Value boxed => boxed,
        IConvertible plain => new Value(plain),
        _ => throw NotPlain(value),
    };

    public TypeCode GetTypeCode() => m_typeCode;

    /// <summary>The payload when it is of that very type, else null. Nothing is converted.</summary>
    public object ToType(Type conversionType, IFormatProvider? provider = null) =>
        Type.GetTypeCode(conversionType) == m_typeCode ? Data! : null!;

    /// <exception cref="InvalidCastException">The payload is of another type, and T cannot be null.</exception>
    public T? ToType<T>()
    {
        if (ToType(typeof(T)) is T payload)
        {
            return payload;
        }

        return default(T) is null ? default : throw new InvalidCastException($"{m_typeCode} is no {typeof(T).Name}.");
    }

    /// <summary>The payload when it is text, else null.</summary>
    public override string? ToString() => Data as string;

    /// <summary>Types count: the int 5 is not the long 5.</summary>
    public bool Equals(Value? other) => other is not null && Equals(Data, other.Data);

    public override bool Equals(object? obj) => obj is Value other ? Equals(other) : Equals(Data, obj);

    public override int GetHashCode() => m_typeCode.GetHashCode();

    private static MissingMethodException NotPlain(object payload) =>
        new($"A value cannot hold a {payload.GetType().Name}.");
}
