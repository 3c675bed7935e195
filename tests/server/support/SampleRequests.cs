/*
 * Builds a table from request path to an arguments object, for tests that go through the server's
 * routes and need something acceptable to send. The objects are anonymous types, turned into JSON
 * by whoever sends them, so their member names are the names on the wire. Event ids are worked out
 * from the given time and the social token is passed in, while the rest is fixed. Alliance builds
 * the one body that is also useful outside the table, with its entry conditions open to change.
 */
namespace Gridvale.Server.Tests;

/// <summary>Well-formed arguments for each path that reads any, as the first account would send them.</summary>
internal static class SampleRequests
{
    /// <summary>
    /// Pass the time that the server's own clock shows, which in the fixture is a stopped one. The
    /// tournament and alliance tournament ids are derived from it, and with the real time they
    /// could name an event that the server is not running. The token has to be obtained beforehand,
    /// as it is placed in the login and in /social/me unchanged.
    /// </summary>
    public static Dictionary<string, object> For(long now, string socialToken)
    {
        // The local names are in snake case on purpose: new { event_id, score = 5 } takes the
        // member name from the variable, so renaming one renames the field that is sent. The stats
        // and achievements are strings of JSON and go out quoted.
        var (event_id, stats, achievements) = (Tournament.At(now).Id, Reports.Stats, """[{"id":0,"t":0,"p":3}]""");
        // One object serves creating, logging in, upgrading and attaching, so a change to it
        // reaches all four paths.
        var login = new { login = new { type = "facebook", token = socialToken } };
        // Shared by the update and resolve paths, where the state is an object with a version and
        // data. The public state further down is a plain string instead.
        var state = new { state = new { version = "", data = new { key = 1 } } };
        // Addressed to user 1, the first account, so the sender is also the receiver. It serves
        // both sending paths, and carries an expiry in minutes as well as one in days.
        var message = new { user_id = 1, type = 1, content = new { text = "Hello" }, expiry_mins = 5, expiry_days = 5 };
        // Entries are looked up by path, and their order here is not an order of sending;
        // Paths.InPlayableOrder decides that for the routes. Writing a path twice raises no error,
        // as the later entry replaces the earlier. The pack and the offer use different guids,
        // "first" and "second", so that they are two purchases and not one repeated. Where an
        // alliance entry names user 2, it means someone other than the sender, so a second account
        // must exist for it to have an effect.
        return new()
        {
            ["/user/login/create"] = login,
            ["/user/login/login"] = login,
            ["/user/login/upgrade"] = login,
            ["/user/login/attach"] = login,
            ["/user/alias"] = new { alias = "OWLS" },
            ["/social/token"] = new { account = "Pat", secret = "sixteen letters or more" },
            ["/social/me"] = new { token = socialToken },
            ["/device/set"] = new { device_identifier = "desk", device = "Desktop" },
            ["/device/register/apn"] = new { device_identifier = "desk", push_token = "token" },
            ["/consent/v1/update"] = new { action = "opt_in" },
            ["/user/state/update"] = state,
            ["/user/state/resolve"] = state,
            ["/public/user/state/update"] = new { state = "Hello" },
            ["/public/user/state/get"] = new { users = new[] { 1 } },
            ["/blob/get_new"] = new { type = "replay", aws_identity = "gridvale:1" },
            ["/blob/get"] = new { type = "replay" },
            ["/blob/delete"] = new { type = "replay", ids = new[] { 1 }, excluded_ids = new[] { 2 } },
            ["/inbox/v1.1/set_read/user"] = new { id = 1 },
            ["/inbox/set_message_read"] = new { id = 1 },
            ["/inbox/v1.1/send_message/user"] = message,
            ["/inbox/user_send_user_message"] = message,
            ["/event/v1/ids/get"] = new { ids = new[] { event_id } },
            ["/event/v1/hashes/valid"] = new { hashes = new Dictionary<int, string> { [event_id] = "old" } },
            ["/event/v1/submit_score"] = new { event_id, score = 5, score_metadata = "note" },
            ["/event/v1/get_ranked_reward"] = new { event_id },
            ["/leaderboards/post"] = new { leaderboards = new { name = "high_scores", score = 5 } },
            ["/leaderboards/get"] = new { leaderboards = new { name = "high_scores", type = "all", max_results = 5 } },
            ["/reward/create"] = new { reward = new { user = 1, item = 1, amount = 1 } },
            ["/reward/award"] = new { guid = "none" },
            ["/poll/v1.2/user/vote"] = new { event_id = 1, response = new { } },
            ["/poll/v1.2/results"] = new { event_id = 1 },
            ["/poll/v1.2/user/status"] = new { event_id = 1, user_id = 1 },
            ["/zt/2/update_databases"] = new { athlete_database = -1 },
            ["/zt/update_nuf"] = new { nuf_step = 3, nuf_progress = """{"cn":1}""" },
            ["/zt/user/data"] = new { user_ids = "1,2" },
            ["/zt/change_name/"] = new { team_name = "OWLS" },
            ["/zt/change_team"] = new { athlete_team = "", playbook = "[0,1,2,3,4,5,6,7]" },
            ["/zt/design_change"] = new { team_strip = 1, team_colour = 1, team_logo = 1 },
            ["/zt/2/train_athlete"] = new { athlete_id = 60 },
            ["/zt/athlete/update_dream"] = new { athlete_id = 60, dream_percent = 0.5 },
            ["/zt/campus/upgrade"] = new { type = 1 },
            ["/zt/3/gacha/get_database"] = new { client_db_version = 0 },
            ["/zt/3/gacha/gacha_pack"] = new { gacha_guid = "first", gacha_pack = "open_tryouts" },
            ["/zt/3/store/purchase_offer"] = new { gacha_guid = "second", offer_index = 3 },
            ["/zt/campaign/start"] = new { match_index = 0 },
            ["/zt/2/campaign/end"] = new { match_index = 0, win_points_diff = 7, stats, achievements },
            ["/zt/2/daily_bracket/reset"] = new { bracket = 0, can_continue = false },
            ["/zt/4/daily_bracket/set_result"] = new { is_win = 0, points_scored = 7, stats, achievements },
            ["/zt/daily_bracket/retry_round"] = new { ivi = false },
            ["/zt/div_tourn/lb"] = new { event_id, partition = 5 },
            ["/zt/div_tourn/result_detail"] = new { event_id },
            ["/zt/messaging/mark_read"] = new { guid = "welcome-gift" },
            ["/zt/messaging/send_self"] = new { type = 300, expire = 60, data = "{}" },
            ["/zt/support/claim"] = new { message_id = 1 },
            ["/zt/achievement/complete"] = new { achievement = 0, achievements },
            ["/zt/2/alliance/create"] = Alliance("Night Owls"),
            ["/zt/2/alliance/update"] = Alliance("Night Owls"),
            ["/zt/alliance/join"] = new { alliance_id = 1 },
            ["/zt/alliance/search"] = new { keyword = "", application_type = -1, level_req = 0, location = "", language = "" },
            ["/zt/alliance/get_members"] = new { alliance_id = 1 },
            ["/zt/alliance/kick"] = new { kick_user_pid = 2, reason = 1 },
            ["/zt/alliance/promote"] = new { promote = true, user_id = 2 },
            ["/zt/alliance/respond"] = new { allow = true, applicant_user_pid = 2 },
            ["/zt/alliance/get_applications"] = new { info_level = "UserInfo" },
            ["/zt/alliance/get_user_applications"] = new { info_level = "CountOnly" },
            ["/zt/alliance_tourn/lb"] = new { event_id = AllianceTournament.At(GameContent.Embedded, now).Id },
            ["/zt/alliance_tourn/contributions"] = new { event_id = AllianceTournament.At(GameContent.Embedded, now).Id },
            ["/zt/alliance_tourn/result"] = new { event_id = AllianceTournament.At(GameContent.Embedded, now).Id, msg_id = 1 },
            ["/zt/alliance_tourn/claim"] = new { event_id = AllianceTournament.At(GameContent.Embedded, now).Id, msg_id = 1 },
        };
    }

    /// <summary>
    /// Gives the body for creating or updating an alliance; the parameters reach the wire under
    /// other names, so levelReq: 5 is sent as "level_req":5. The declared type is object, yet the
    /// members are still written, because the serializer goes by the runtime type in that case.
    /// Each call makes a new object.
    /// </summary>
    public static object Alliance(string name, int type = 0, int levelReq = 0, bool isFree = false) => new
    {
        name,
        description = "We play at night.",
        language = "en",
        region = "WUS",
        application_type = type,
        level_req = levelReq,
        is_free = isFree,
        logo = 3,
        colour = 4,
    };
}
