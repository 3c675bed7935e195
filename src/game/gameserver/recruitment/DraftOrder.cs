namespace ZT.Online;

/// <summary>The order in which drawn cards are revealed: the best last, and a card before its duplicates.</summary>
internal static class DraftOrder
{
    public static int RecruitedAthletesSort(AthleteRecruitData a, AthleteRecruitData b)
    {
        if (a.IsVIPBonus != b.IsVIPBonus)
        {
            return a.IsVIPBonus.CompareTo(b.IsVIPBonus);
        }

        return a.AthleteDef.Id == b.AthleteDef.Id ? a.IsDupe.CompareTo(b.IsDupe) : Rank(a).CompareTo(Rank(b));
    }

    public static int RecruitedPlaysSort(PlayRecruitData a, PlayRecruitData b) => a.Play == b.Play
        ? (a.PreviousLevel, a.PreviousKnowledge).CompareTo((b.PreviousLevel, b.PreviousKnowledge))
        : Rank(a.Play).CompareTo(Rank(b.Play));

    // The id breaks ties so that two copies of one card can never have a third sorted between them.
    private static (AthleteRarity, bool, int, int) Rank(AthleteRecruitData card) =>
        (card.AthleteDef.Rarity, card.Athlete is null, card.Athlete?.Level ?? 0, card.AthleteDef.Id);

    private static (int, int, int) Rank(PlayInstance play) => (play.Level, play.Knowledge, play.Definition.Id);
}
