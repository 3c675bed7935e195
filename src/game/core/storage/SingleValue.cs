/*
 * Holds one value in memory and journals a Set only when the new value differs from it in payload
 * or in type.
 */
namespace Melvon.Core.Storage;

/// <summary>A stored scalar.</summary>
public sealed class SingleValue : KeyValue
{
    private Value m_value;

    internal SingleValue(string key, Value value)
        : base(key)
    {
        m_value = value;
    }

    public Value Get() => m_value;

    public void Set(Value value)
    {
        // Going from int 5 to long 5 counts as a change.
        if (value != m_value)
        {
            Record(Command.Single.Set, value);
        }

        m_value = value;
    }

    internal override Command Snapshot() => new(Command.Single.Set, Key, [m_value]);
}
