/*
 * Looks up an effect by its key, spawns its template under the chosen locator or this node, and
 * remembers it so that ClearEffects can destroy the lot.
 */
namespace Gridvale.Ui;

/// <summary>Effects that clips spawn by name.</summary>
public sealed class AnimEffects : Component
{
    private readonly List<Node> m_spawnedEffects = [];

    public List<AnimEffectData> Effects { get; } = [];
    public bool ClearEffectsOnDestroy { get; set; }

    public int SpawnedEffectsCount => m_spawnedEffects.Count;

    public void SpawnEffect(string effect)
    {
        // The first entry with the key wins, and an unknown key does nothing.
        if (Effects.Find(entry => entry.Key == effect) is { } data)
        {
            m_spawnedEffects.Add(data.EffectPrefab.Instantiate(data.SpawnLocator ?? Node));
        }
    }

    public void ClearEffects()
    {
        m_spawnedEffects.ForEach(effect => effect.Destroy());
        m_spawnedEffects.Clear();
    }

    protected override void OnDestroy()
    {
        // A locator may lie outside this node, so its effects need clearing explicitly if they are
        // to go too.
        if (ClearEffectsOnDestroy)
        {
            ClearEffects();
        }
    }

    public sealed record AnimEffectData(string Key, Template EffectPrefab, Node? SpawnLocator = null);
}
