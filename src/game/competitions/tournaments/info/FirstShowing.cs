namespace Gridvale.Competitions;

/// <summary>
/// The filling of a page of the tournament's information: a page fills itself when it is first shown, and stays as it
/// is while the popup is open.
/// </summary>
internal sealed class FirstShowing
{
    public bool Done { get; private set; }

    /// <summary>Fills the page, unless it has been filled.</summary>
    public void Fill(Action fill)
    {
        if (!Done)
        {
            Done = true;
            fill();
        }
    }
}
