/*
 * Turns a chat message into JSON and back, both for the chat service and for the history on the
 * device. SerializeData and DeserialiseData must agree on every key, and WithOpponent reads the
 * extra ones that a friendly's result carries. Text from other clients enters through Deserialise,
 * which also checks that the message can be written again; stored history goes straight to
 * DeserialiseData.
 */
namespace Gridvale.Alliances;

// Every client of an alliance reads what every other writes, so these keys and defaults cannot change.
public sealed partial record ChatMessage
{
    private const string c_unknownName = "Anonymoose";

    /// <summary>None when the text is not a JSON object, or holds something that could not be saved.</summary>
    public static ChatMessage? Deserialise(string? json)
    {
        var message = DeserialiseData(JSON.TryDeserialiseObject(json));
        try
        {
            // A peer's rating that overflows to infinity would otherwise stop the history being written.
            message?.Serialize();
            return message;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static ChatMessage? DeserialiseData(object? decoded)
    {
        if (decoded is not JsonObject data)
        {
            return null;
        }

        var type = (AllianceMessageType)data.GetInt("type");
        bool isResult = type == AllianceMessageType.SystemFriendlyMatchResult;
        // Only a member's text and a result take their look from the data. For a notice this is
        // null, so the getters used on it below must accept null.
        var look = isResult || type == AllianceMessageType.User ? data : null;
        // Missing keys get defaults that matter elsewhere: an alliance of -1 passes the chat's
        // alliance filter, and lines without a guid share "no_id", so the chat treats them as the
        // same message. IsUser is worked out from the user ID on each device, since SerializeData
        // does not write it.
        var message = new ChatMessage
        {
            MessageType = type,
            TimeStamp = data.GetLong("time", -1),
            MessageID = data.GetString("guid", "no_id"),
            AllianceID = data.GetInt("alliance", -1),
            UserID = data.GetLong("user", -1),
            TeamName = data.GetString("name", c_unknownName),
            IsUser = data.GetLong("user", -1) == AppManager.User.ID,
            IsVip = look.GetBool("is_vip"),
            TeamDesign = look.GetInt("design"),
            TeamColor = look.GetInt("color"),
            TeamLogo = look.GetInt("logo"),
            RawText = data.GetString("msg", ""),
            TeamRating = data.GetFloat("rating"),
        };

        return isResult ? message.WithOpponent(data) : message;
    }

    public string Serialize() => JSON.Serialise(SerializeData());

    public JsonObject SerializeData()
    {
        var data = new JsonObject
        {
            ["guid"] = MessageID,
            ["alliance"] = AllianceID,
            ["time"] = TimeStamp,
            ["type"] = (int)MessageType,
            ["user"] = UserID,
            ["name"] = TeamName,
            ["design"] = TeamDesign,
            ["color"] = TeamColor,
            ["logo"] = TeamLogo,
            ["msg"] = RawText,
            ["rating"] = TeamRating,
            ["is_vip"] = IsVip,
        };

        // The opponent's keys are written for results alone, matching the one case in which
        // DeserialiseData reads them.
        if (MessageType == AllianceMessageType.SystemFriendlyMatchResult)
        {
            data["opp_ID"] = OpponentID;
            data["opp_name"] = OpponentTeamName;
            data["opp_design"] = OpponentTeamDesign;
            data["opp_color"] = OpponentTeamColor;
            data["opp_logo"] = OpponentTeamLogo;
            data["opp_rating"] = OpponentTeamRating;
            data["opp_is_vip"] = OpponentIsVip;
        }

        return data;
    }

    /// <summary>
    /// Returns a copy, because the properties can only be set while a record is being created.
    /// </summary>
    private ChatMessage WithOpponent(JsonObject data) => this with
    {
        OpponentID = data.GetLong("opp_ID", -1),
        OpponentTeamName = data.GetString("opp_name", c_unknownName),
        OpponentTeamDesign = data.GetInt("opp_design"),
        OpponentTeamColor = data.GetInt("opp_color"),
        OpponentTeamLogo = data.GetInt("opp_logo"),
        OpponentTeamRating = data.GetFloat("opp_rating"),
        OpponentIsVip = data.GetBool("opp_is_vip"),
    };
}
