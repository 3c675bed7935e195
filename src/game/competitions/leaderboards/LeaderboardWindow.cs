namespace Gridvale.Competitions;

/// <summary>The part of a leaderboard that the screens show: the podium, and the rows around the user.</summary>
public sealed class LeaderboardWindow<TRow>
    where TRow : LeaderboardRow
{
    private const int c_maxRows = 30;
    private const int c_neighbours = 15;

    private readonly TRow?[] m_top = new TRow?[LeaderboardRow.PodiumSize];
    private List<TRow> m_rows = [];

    /// <summary>Raised when the rows have been loaded or dropped.</summary>
    public event Action? Refreshed;

    /// <summary>Setting it to false drops the rows, so that the next refresh fetches them.</summary>
    public bool IsLoaded
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Clear();
            }

            RaiseRefreshed();
        }
    }

    /// <summary>Always three slots; slot k holds rank k + 1, if it is known.</summary>
    public IReadOnlyList<TRow?> Top => m_top;

    /// <summary>The rows below the podium, best first.</summary>
    public IReadOnlyList<TRow> Rows => m_rows;

    public IEnumerable<TRow> All => m_top.OfType<TRow>().Concat(m_rows);

    public void Clear()
    {
        Array.Clear(m_top);
        ClearRows();
    }

    public void ClearRows() => m_rows = [];

    public void RaiseRefreshed() => Refreshed?.Invoke();

    /// <summary>Puts a row of a reply in place of the entrant's earlier one.</summary>
    public void Put(TRow row)
    {
        m_rows.RemoveAll(held => held.EntrantID == row.EntrantID);
        if (row.Rank > 0)
        {
            Place(row);
        }
    }

    /// <param name="isRival">Narrows the neighbours that are kept around a ranked user.</param>
    public void SortAndTrim(TRow user, Func<TRow, bool>? isRival = null)
    {
        m_rows.Sort();
        if (m_rows.Count <= c_maxRows)
        {
            return;
        }

        m_rows = user.Rank <= 0
            ? [.. m_rows.Take(c_maxRows).Where(row => row.EntrantID != user.EntrantID)]
            : m_rows.FindAll(row => Math.Abs(row.Rank - user.Rank) <= c_neighbours && isRival?.Invoke(row) != false);
    }

    /// <summary>
    /// Renumbers the loaded rows around the rank that the server has just given the user. The other ranks are only a
    /// good guess until the next leaderboard arrives.
    /// </summary>
    public void RankAround(TRow user)
    {
        var rows = All.Append(user).Distinct().Order().ToList();
        int position = rows.IndexOf(user);

        int rank = user.Rank - 1;
        foreach (var above in rows.Take(position).Reverse().Where(row => !row.IsOnPodium))
        {
            above.Rank = rank > LeaderboardRow.PodiumSize ? rank-- : -1;
        }

        rank = user.Rank + 1;
        foreach (var below in rows.Skip(position + 1))
        {
            below.Rank = rank++;
        }

        Clear();
        rows.FindAll(row => row.Rank > 0).ForEach(Place);
    }

    private void Place(TRow row)
    {
        if (row.IsOnPodium)
        {
            m_top[row.Rank - 1] = row;
        }
        else
        {
            m_rows.Add(row);
        }
    }
}
