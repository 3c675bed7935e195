namespace Melvon.Store;

/// <summary>A product's free-form properties, in the order of its definition.</summary>
public sealed class ProductProperties : SerializableDictionary<string, string>;
