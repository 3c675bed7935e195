namespace Gridvale.Server;

/// <summary>One account on the <see cref="Stage"/>. Each change is stored at once, and the calls chain.</summary>
public sealed class StagedPlayer
{
    private readonly Action<Action<Call>> m_apply;

    internal StagedPlayer(long id, Action<Action<Call>> apply)
    {
        Id = id;
        m_apply = apply;
    }

    public long Id { get; }

    public Amounts Balance => Read(call => call.Player.Wallet.Balance);

    public int TutorialStep => Read(call => call.Player.TutorialStep);

    public string Name => Read(call => Accounts.Alias(call, Id));

    /// <summary>A token with which a "guid" login reaches this account.</summary>
    public string IssueLoginToken() => Read(Accounts.IssueDeviceToken);

    public StagedPlayer Named(string name) => Change(call => Accounts.Rename(call, name));

    public StagedPlayer Grant(Amounts amounts) => Change(call => call.Player.Wallet.Add(amounts));

    public StagedPlayer SetBalance(Amounts balance) => Change(call => call.Player.Wallet.Reset(balance));

    /// <summary>The alliance that the player belongs to, if any.</summary>
    public int? AllianceId => Read(call => Membership.Of(call.Database, Id)?.Alliance);

    /// <summary>Makes the player a plain member of an alliance, as an accepted application would.</summary>
    public StagedPlayer JoinAlliance(int alliance) =>
        Change(call => Membership.Add(call.Database, Id, alliance, AllianceRole.Member, call.Now));

    /// <summary>Sends the player's application to an alliance, as its search screen would.</summary>
    public StagedPlayer ApplyToAlliance(int alliance) =>
        Change(call => Applications.Send(call.Database, alliance, Id, call.Now));

    /// <summary>Adds points to the alliance cup, or to an earlier one, as a division match of this player's would.</summary>
    public StagedPlayer ScoreForAlliance(long points, int cupsAgo = 0) =>
        Change(call => AllianceTournament.RecordScore(call, points, cupsAgo));

    /// <summary>
    /// Adds an athlete, or replaces the one of that id, with the stars needed to have reached the level.
    /// </summary>
    public StagedPlayer GrantAthlete(
        int id,
        int level = 1,
        int copies = 1,
        bool legend = false,
        float dream = 0,
        bool onTeam = false) => Change(call =>
    {
        var card = call.Content.League.Athletes[id];
        call.Player.Athletes.RemoveAll(athlete => athlete.Id == id);
        call.Player.Athletes.Add(new OwnedAthlete
        {
            Id = id,
            Level = legend ? card.MaxLevel : level,
            EvoLevel = legend ? card.Rarity + 1 : (level - 1) / OwnedAthlete.LevelsPerStar,
            Copies = copies,
            IsLegend = legend,
            Dream = dream,
        });

        if (onTeam)
        {
            call.Player.Team[card.Position] = id;
        }
    });

    /// <summary>Adds a play, or replaces the one of that id.</summary>
    public StagedPlayer GrantPlay(int id, int level = 1, int knowledge = 0) => Change(call =>
    {
        call.Player.Plays.RemoveAll(play => play.Id == id);
        call.Player.Plays.Add(new OwnedPlay { Id = id, Level = level, Knowledge = knowledge });
    });

    /// <summary>Gives the player points in the tournament before the running one, as wins there would have.</summary>
    public StagedPlayer ScoreInLastTournament(long points) =>
        Change(call => Standings.Add(call, new Tournament(Tournament.At(call.Now).Id - 1), points));

    /// <summary>Gives the player points in the running tournament, as wins there would have.</summary>
    public StagedPlayer ScoreInRunningTournament(long points) =>
        Change(call => Standings.Add(call, Tournament.At(call.Now), points));

    /// <summary>Counts that many of today's tournament games as played.</summary>
    public StagedPlayer PlayTournamentGames(int games) =>
        Change(call => call.Player.Tournament.Renew(Tournament.At(call.Now), call.Now).GamesPlayed = games);

    /// <summary>0 to 12, or -1 for a finished tutorial.</summary>
    public StagedPlayer SetTutorialStep(int step) => Change(call => call.Player.TutorialStep = step);

    /// <summary>One bit for each contextual tip that is not to be shown.</summary>
    public StagedPlayer SetSeenTips(long flags) => Change(call => call.Player.SeenTips = flags);

    /// <summary>Goes straight to free play: no tutorial, no contextual tips, and consent given.</summary>
    public StagedPlayer SkipIntroductions() => SetTutorialStep(-1).SetSeenTips(-1).SetConsent(true);

    public StagedPlayer SetConsent(bool optIn) => Change(call =>
        call.Database.Execute($"UPDATE accounts SET consent = {(optIn ? "opt_in" : "rejected")} WHERE id = {Id}"));

    /// <summary>Marks the first levels as won, each with that many trophies. No rewards are paid.</summary>
    public StagedPlayer SetCampaignProgress(int levelsWon, int trophies = CampaignProgress.MostTrophies) =>
        Change(call =>
        {
            call.Player.Campaign.Trophies = [.. Enumerable.Repeat(trophies, levelsWon)];
            call.Player.MatchesPlayed = Math.Max(call.Player.MatchesPlayed, levelsWon);
        });

    public StagedPlayer SetPrestige(int level, int points = 0) =>
        Change(call => (call.Player.PrestigeLevel, call.Player.PrestigePoints) = (level, points));

    public StagedPlayer SetCampus(int training, int stadium) =>
        Change(call => (call.Player.TrainingLevel, call.Player.StadiumLevel) = (training, stadium));

    public StagedPlayer SetLook(int design, int colour, int logo) =>
        Change(call => (call.Player.TeamStrip, call.Player.TeamColour, call.Player.TeamLogo) = (design, colour, logo));

    public StagedPlayer SetVip(bool isVip) => Change(call => call.Player.IsVip = isVip);

    public StagedPlayer SetAchievement(int id, float progress, int tier = 0) =>
        Change(call => call.Player.Achievements[id] = new AchievementProgress(tier, progress));

    /// <summary>Enters the player in a knockout, with that many rounds already won.</summary>
    public StagedPlayer EnterKnockout(int roundsWon = 0) => Change(call =>
    {
        call.Player.Knockout = call.Player.Knockout.Next(call);
        for (var round = 0; round < roundsWon; round++)
        {
            call.Player.Knockout.Advance();
        }
    });

    /// <summary>Puts a message in the inbox. Claiming it pays the reward, which it also shows.</summary>
    public StagedPlayer SendMessage(
        string title,
        string text,
        Amounts reward = default,
        MessageType type = MessageType.CustomerSupport) => Change(call =>
    {
        var (pc, sc, tp, rp, tokens, talent) = reward;
        var data = new { title, text, pc, sc, tp, rp, tokens, talent };
        Inbox.Send(call, Id, (int)type, Wire.ToText(data), Inbox.LongestLife, reward);
    });

    public StagedPlayer Ban() =>
        Change(call => call.Database.Execute($"UPDATE accounts SET is_banned = 1 WHERE id = {Id}"));

    private StagedPlayer Change(Action<Call> change)
    {
        m_apply(change);
        return this;
    }

    private T Read<T>(Func<Call, T> read)
    {
        T value = default!;
        m_apply(call => value = read(call));
        return value;
    }
}
