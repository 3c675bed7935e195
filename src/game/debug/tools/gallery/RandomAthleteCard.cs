namespace Gridvale.QA;

/// <summary>
/// One athlete card drawn straight from the athlete table, with no team behind it: a fixed athlete, a random one, or
/// the one at its place on the page that every paging card shares.
/// </summary>
public sealed class RandomAthleteCard : Component
{
    public UiAthleteCardPopulator? AthleteImage;
    public SmartText? Name;

    private static int s_startIndex;
    private static int s_endIndex;

    public static event Action? RepopulateEvent;

    /// <summary>The id of the athlete shown.</summary>
    public int Index { get; set; }

    public bool Randomise { get; set; }

    public bool Fixed { get; set; }

    public static (int Start, int End) Page => (s_startIndex, s_endIndex);

    private static int Count => AppManager.DatabaseManager.AthleteDatabase.Count;

    public static void NextPage() => Turn(PageAfter(s_startIndex, s_endIndex, Count));

    public static void PrevPage() => Turn(PageBefore(s_startIndex, s_endIndex, Count));

    /// <summary>The first index of the page after one, back to 0 past the end.</summary>
    public static int PageAfter(int start, int end, int count) => end + 1 >= count ? 0 : end + 1;

    /// <summary>The first index of the page before one; from the first page, the start of the last.</summary>
    public static int PageBefore(int start, int end, int count)
    {
        int length = end - start + 1;
        int previous = start - length;
        if (previous < 0)
        {
            while (previous + length < count - 1)
            {
                previous += length;
            }
        }

        return previous;
    }

    /// <summary>Every card back to the first page, as at the start of a run.</summary>
    public static void ResetPage() => s_startIndex = s_endIndex = 0;

    public void RepopulateInternal()
    {
        if (Fixed)
        {
            Populate();
        }
        else if (Randomise)
        {
            PopulateRandom();
        }
        else
        {
            PopulatePage();
        }
    }

    public void PopulateIndex(int index)
    {
        Index = index;
        Populate();
    }

    public void PopulateRandom()
    {
        Index = Rng.Shared.Range(0, Count);
        Populate();
    }

    public void PopulatePage()
    {
        Index = s_startIndex + Node.SiblingIndex;
        s_endIndex = Math.Max(s_endIndex, Index);
        Populate();
    }

    public void Populate()
    {
        if (AthleteImage is null)
        {
            return;
        }

        if (Index < 0 || Index >= Count || AthleteInstance.Create(Index) is not { } athlete)
        {
            Node.SetActive(false);
            return;
        }

        athlete.Initialise(level: 0, evoLevel: 0, dreamProgress: 0, isLegend: false, numDupes: 1);
        Name?.Text = athlete.Definition.FullName;
        AthleteImage.AthleteInstance = athlete;
        Node.SetActive(true);
    }

    protected override void OnStart()
    {
        RepopulateEvent += RepopulateInternal;
        RepopulateInternal();
    }

    protected override void OnDestroy() => RepopulateEvent -= RepopulateInternal;

    private static void Turn(int start)
    {
        s_startIndex = s_endIndex = start;
        RepopulateEvent?.Invoke();
    }
}
