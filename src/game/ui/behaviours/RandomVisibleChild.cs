namespace Gridvale.Ui;

/// <summary>Shows one of its children, picked when it starts.</summary>
public sealed class RandomVisibleChild : Component
{
    protected override void OnStart()
    {
        int chosen = Rng.Cosmetic.Range(0, Node.Children.Count);
        foreach (var (index, child) in Node.Children.Index())
        {
            child.SetActive(index == chosen);
        }
    }
}
