/*
 * Posts the team as AppManager.User holds it at the moment of the call, so changes must be made
 * there first. UpdateTeam sends line-up, play book and rating together, and UpdateTeamDesign sends
 * only the look.
 */
namespace ZT.Online;

/// <summary>Saves the line-up, the play book and the team's look.</summary>
public sealed class UpdateTeamService : ZTOnlineService
{
    public static string GetAthleteIdsString() =>
        IdList(AppManager.User.Team.Members.ConvertAll(athlete => athlete.Definition.Id));

    public static string GetPlayBookIdsString() =>
        IdList(AppManager.User.PlayBook.RegularPlays.ConvertAll(play => play.Definition.Id));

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

    /// <summary>
    /// Keeps the order of the list: 7, 12 and 3 become [7,12,3]. An empty list gives an empty
    /// string, not a pair of brackets.
    /// </summary>
    private static string IdList(List<int> ids) => ids is [] ? "" : $"[{string.Join(',', ids)}]";
}
