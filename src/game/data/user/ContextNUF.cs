namespace Gridvale.Data;

/// <summary>The hints that are shown once, when they first apply. The numbers are stored on the server.</summary>
public enum ContextNUF
{
    NONE = -1,
    ManageAthletes,
    ManagePlays,
    Leaderboard,
    Store,
    Dream,
    Facebook,
    Match_PassiveSkillSeen,
    Match_ActiveSkillSeen,
    Match_AtLeastOneSkillAffectingPlay,
    StadiumUpgrade,
    PlayedAllTournamentSlots,
    KnockoutIntroduction,
    Campaign_ExplainQualification,
    TeamDecks,
    Match_SpeedMode,
    BetterUnequippedAthlete,
    END,
}
