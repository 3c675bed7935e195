namespace Gridvale.Ui;

/// <summary>What stands in for a list's rows while it has none.</summary>
public sealed class ListStatus : Component
{
    public Node Loading = null!;
    public Node Empty = null!;
    public Node Failed = null!;

    public void ShowLoading() => ShowOnly(Loading);

    public void ShowFailed() => ShowOnly(Failed);

    /// <summary>The empty look if there are no rows, and nothing if there are some.</summary>
    public void ShowCount(int rows) => ShowOnly(rows == 0 ? Empty : null);

    private void ShowOnly(Node? shown)
    {
        foreach (var look in Node.Children)
        {
            look.SetActive(look == shown);
        }
    }
}
