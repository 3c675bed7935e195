/*
 * Keeps pictures in a list for access by index and in a dictionary for lookup by key, both filled
 * by AddRange alone.
 */
namespace Melvon.UI;

/// <summary>The pictures that img tags can show, by key.</summary>
public sealed class InlineImageSet
{
    private readonly List<InlineImageInfo> m_images = [];
    private readonly Dictionary<string, InlineImageInfo> m_byKey = [];

    public InlineImageSet(IEnumerable<InlineImageInfo> images) => AddRange(images);

    public int Count => m_images.Count;

    public InlineImageInfo this[int index] => m_images[index];

    /// <summary>The first entry with exactly this key.</summary>
    public InlineImageInfo? GetByKey(ReadOnlySpan<char> key) =>
        m_byKey.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var image) ? image : null;

    /// <summary>
    /// Copies the list first, so that a set can be combined with itself without changing the list
    /// being enumerated.
    /// </summary>
    public void Combine(InlineImageSet other) => AddRange([.. other.m_images]);

    private void AddRange(IEnumerable<InlineImageInfo> images)
    {
        foreach (var image in images)
        {
            m_images.Add(image);
            // A picture without a key is reachable by index only.
            if (image.Key.Length > 0)
            {
                m_byKey.TryAdd(image.Key, image);
            }
        }
    }
}
