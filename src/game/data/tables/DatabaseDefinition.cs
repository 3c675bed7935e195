namespace Gridvale.Data;

/// <summary>A row of a static table.</summary>
public abstract class DatabaseDefinition
{
    public int Id { get; protected set; }

    /// <summary>Fills the row, its id included. A key that is missing gives its field's default.</summary>
    public abstract void DeserialiseFromDictionary(JsonObject data);
}
