/*
 * Wraps a set of hint flags that is saved and loaded as a single long.
 */
namespace Gridvale.Data;

/// <summary>Which of the one-time hints have been shown.</summary>
public sealed class ContextNUFStore
{
    private const string c_key = "cn";

    private FlagArray m_store;

    public long Value => m_store;

    public bool this[ContextNUF hint]
    {
        get => this[(int)hint];
        set => this[(int)hint] = value;
    }

    public bool this[int index]
    {
        // A negative index, such as ContextNUF.NONE, reads as not shown, and the setter ignores
        // it.
        get => index >= 0 && m_store[index];
        set
        {
            if (index >= 0)
            {
                m_store[index] = value;
            }
        }
    }

    /// <summary>
    /// The current flags are the default, so a record without the key keeps them.
    /// </summary>
    public void LoadFromData(JsonObject? data) => m_store = data.GetLong(c_key, m_store);

    public void SaveToData(JsonObject data) => data[c_key] = Value;

    public void CopyFrom(ContextNUFStore other) => m_store = other.m_store;
}
