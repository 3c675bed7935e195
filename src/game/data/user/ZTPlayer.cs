using ZT.UserData;

namespace Gridvale.Data;

/// <summary>Anyone who owns a team: the user or an opponent.</summary>
public class ZTPlayer
{
    private const int c_rarityCount = (int)AthleteRarity.END;

    public virtual string Name => StoredName;

    /// <summary>The owner's id on the backend.</summary>
    public long ID { get; protected set; }

    public int PrestigeLevel { get; protected set; }
    public int TeamDesign { get; protected set; }

    /// <summary>The index of the palette within the design.</summary>
    public int TeamColor { get; protected set; }

    public int TeamLogo { get; protected set; }
    public PlayBook PlayBook { get; protected set; } = new();
    public AthleteTeam Team { get; protected set; } = new();

    /// <summary>0 until it is known.</summary>
    public float TeamRating { get; protected set; }

    public AIControlValues MyAiControlValues { get; } = new();
    public bool IsVIP { get; protected set; }

    protected string StoredName { get; set; } = "";

    /// <summary>The percentage that legends add to the stats of each position.</summary>
    protected int[] LegendBonuses { get; } = new int[AthleteTeam.Size];

    /// <summary>The percentage that one legend adds to everyone of its position.</summary>
    public static int LegendBonusForRarity(AthleteRarity rarity) => 2 * ((int)rarity + 1);

    public int GetLegendBonusForPosition(AthletePosition thePosition) =>
        LegendBonuses.ElementAtOrDefault((int)thePosition);

    /// <summary>Takes a list with, for each position, the number of legends of each rarity.</summary>
    public void LoadLegendBonusFromData(JsonArray? legendCountByPosition)
    {
        LegendBonuses.Set(0);
        if (legendCountByPosition?.Count != AthleteTeam.Size)
        {
            return;
        }

        foreach (var (position, entry) in legendCountByPosition.Index())
        {
            if (entry is not JsonArray list)
            {
                Log.Warning("The data given was the wrong type.");
            }
            else if (list.Ints() is { Count: c_rarityCount } counts)
            {
                LegendBonuses[position] =
                    counts.Select((count, rarity) => count * LegendBonusForRarity((AthleteRarity)rarity)).Sum();
            }
        }
    }

    /// <summary>Works out the rating if none is known.</summary>
    public void FixTeamRating()
    {
        if (TeamRating == 0)
        {
            var ratings = new TeamAndPlaysRatingManager();
            ratings.UpdateTeamStats(this);
            TeamRating = ratings.TeamAndPlaysGlobalRating;
        }
    }

    protected void CopyLookFrom(ZTPlayer other)
    {
        StoredName = other.StoredName;
        TeamDesign = other.TeamDesign;
        TeamColor = other.TeamColor;
        PrestigeLevel = other.PrestigeLevel;
    }
}
