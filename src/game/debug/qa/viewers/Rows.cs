namespace Gridvale.QA;

/// <summary>Fills a list one row an item, reusing the rows made before and hiding those left over.</summary>
public static class Rows
{
    public static void Fill<TRow, TItem>(Node parent, List<TRow> rows, IReadOnlyList<TItem> items, Func<Node, TRow> build)
        where TRow : IRow<TItem>
    {
        while (rows.Count < items.Count)
        {
            rows.Add(build(parent));
        }

        for (int index = 0; index < rows.Count; index++)
        {
            rows[index].Populate(index < items.Count ? items[index] : default);
        }
    }
}
