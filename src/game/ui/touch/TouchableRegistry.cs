/*
 * Lists touch areas from OnEnable until OnDisable, in the order they were enabled, for
 * TouchableRaycaster to test against the pointer.
 */
namespace Gridvale.Ui;

/// <summary>The touch areas that are enabled.</summary>
public sealed class TouchableRegistry
{
    private readonly List<Touchable> m_touchables = [];

    public static TouchableRegistry Instance { get; } = new();

    public IReadOnlyList<Touchable> Touchables => m_touchables;

    public void Register(Touchable touchable) => m_touchables.Add(touchable);

    public void Deregister(Touchable touchable) => m_touchables.Remove(touchable);
}
