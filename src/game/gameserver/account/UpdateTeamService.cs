namespace ZT.Online;

/// <summary>Saves the line-up, the play book and the team's look.</summary>
public sealed class UpdateTeamService : ZTOnlineService
{
    private const int c_regularPlays = 8;

    public static string GetAthleteIdsString() =>
        IdList(AppManager.User.Team.Members.Select(athlete => athlete.Definition.Id));

    public static string GetPlayBookIdsString() => AppManager.User.PlayBook is { } book
        ? IdList(Enumerable.Range(0, c_regularPlays).Select(slot => book.GetPlay(slot).Definition.Id))
        : "";

    public AsyncOperation<ZTUser> UpdateTeam() => Send(Post(
        "/zt/change_team",
        ("athlete_team", GetAthleteIdsString()),
        ("playbook", GetPlayBookIdsString()),
        ("team_rating", AppManager.User.TeamRating)));

    public AsyncOperation<ZTUser> UpdateTeamDesign() => Send(Post(
        "/zt/design_change",
        ("team_colour", AppManager.User.TeamColor),
        ("team_strip", AppManager.User.TeamDesign),
        ("team_logo", AppManager.User.TeamLogo)));

    private static string IdList(IEnumerable<int>? ids) => ids is null ? "" : $"[{string.Join(',', ids)}]";
}
