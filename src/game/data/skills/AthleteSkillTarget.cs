namespace Gridvale.Data;

/// <summary>Whom or what a skill acts on.</summary>
public enum AthleteSkillTarget
{
    Self,
    ClashOpponent,
    Position,
    OpponentPosition,
    Team,
    OpposingTeam,
    AllOffense,
    AllDefence,
    AllFriendlyPlays,
    AllOpponentPlays,
    Play,
    END,
}
