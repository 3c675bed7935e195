namespace Gridvale.Recruitment;

/// <summary>A drawn play. The temporary values are those right after this card, as later copies change them.</summary>
public sealed record PlayRecruitData(
    PlayInstance Play,
    int LevelChange,
    int KnowledgeChange,
    int PreviousLevel,
    int PreviousKnowledge,
    bool IsDupe,
    int TempLevel,
    int TempKnowledge,
    int TempMaxKnowledge,
    int RecruitPoints) : RecruitData;
