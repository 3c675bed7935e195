namespace Gridvale.Server;

/// <summary>All the progress of one account. It is stored as a single document, so it changes as a whole.</summary>
internal sealed class Player
{
    public Wallet Wallet { get; init; } = new();

    public List<OwnedAthlete> Athletes { get; init; } = [];

    public List<OwnedPlay> Plays { get; init; } = [];

    /// <summary>Ten athlete ids, in position order.</summary>
    public List<int> Team { get; set; } = [];

    /// <summary>Eight play ids.</summary>
    public List<int> Playbook { get; set; } = [];

    public int TeamStrip { get; set; }

    public int TeamColour { get; set; }

    public int TeamLogo { get; set; }

    public bool IsVip { get; set; }

    /// <summary>When a bought VIP pass ends; 0 for a VIP without end, or for none.</summary>
    public long VipUntil { get; set; }

    /// <summary>The first VIP delivery not yet paid; 0 before the first look at it.</summary>
    public long VipPaidUntil { get; set; }

    /// <summary>Store purchases made, which a non-spender's offer looks at.</summary>
    public int Purchases { get; set; }

    public int PrestigeLevel { get; set; } = 1;

    public int PrestigePoints { get; set; }

    public int TrainingLevel { get; set; }

    public int StadiumLevel { get; set; }

    public int TutorialStep { get; set; }

    /// <summary>One bit for each contextual tip that has been shown.</summary>
    public long SeenTips { get; set; }

    /// <summary>The client's all-time and monthly counters, kept as the text that it sent.</summary>
    public string? Statistics { get; set; }

    public int MatchesPlayed { get; set; }

    public int MatchesWon { get; set; }

    public bool HasConsentReward { get; set; }

    public HashSet<string> ReadMessages { get; init; } = [];

    public Dictionary<int, AchievementProgress> Achievements { get; init; } = [];

    public Recruiting Recruiting { get; init; } = new();

    public DirectOffers? Offers { get; set; }

    public DailyGifts? Gifts { get; set; }

    public CampaignProgress Campaign { get; init; } = new();

    public Bracket Knockout { get; set; } = new();

    /// <summary>What a tester has asked the next draws to bring; null for chance alone.</summary>
    public DrawRules? DrawRules { get; set; }

    public TournamentPlay Tournament { get; init; } = new();

    public OwnedAthlete? FindAthlete(long id) => Athletes.Find(athlete => athlete.Id == id);

    public OwnedAthlete RequireAthlete(long id) =>
        FindAthlete(id) ?? throw new RefusedException($"Athlete {id} is not on the roster.");

    public OwnedPlay? FindPlay(long id) => Plays.Find(play => play.Id == id);

    /// <summary>A new account, set up for the tutorial: its tight end is one level and one step from legend.</summary>
    public static Player Create(ApplicationSettings.StartingSection start)
    {
        var player = new Player
        {
            Athletes = [.. start.SAthletes.Select(id => new OwnedAthlete { Id = id })],
            Plays = [.. start.SPlays.Concat(start.SSparePlays).Select(id => new OwnedPlay { Id = id })],
            Team = [.. start.SAthletes],
            Playbook = [.. start.SPlays],
        };

        var pupil = player.RequireAthlete(start.TutorialAthlete);
        pupil.Level = OwnedAthlete.LevelsPerStar - 1;
        pupil.Copies = 2;
        return player;
    }
}
