/*
 * Holds the cards of one folder place and shows one of them at a time. Both filling methods begin
 * with HideAll, which clears OfferType, and set OfferType again only at their end. CanBePurchased
 * then goes by OfferType to pass its question to the card that was filled, and answers false for
 * an empty place.
 */
namespace Gridvale.Recruitment;

/// <summary>Which of its cards a recruit folder shows.</summary>
public enum RecruitFolderOfferType
{
    Athlete,
    Play,
    NotSet,
}

/// <summary>A place for one recruit card, whether an athlete, a legend or a play.</summary>
public sealed class UiRecruitFolderPopulator : Component
{
    public UiRecruitingAthletePopulator AthleteCard = null!;
    public UiRecruitingAthletePopulator? LegendAthleteCard;
    public UiRecruitingPlayPopulator PlayCard = null!;

    private UiRecruitingAthletePopulator? m_shownAthlete;

    public RecruitFolderOfferType OfferType { get; private set; } = RecruitFolderOfferType.NotSet;

    public void PopulateAthlete(int athleteId, bool directOffer, bool legend = false)
    {
        HideAll();
        bool isOwned = AppManager.User.AthleteCollection.GetAthleteById(athleteId) is not null;
        m_shownAthlete = legend ? LegendAthleteCard ?? AthleteCard : AthleteCard;
        // A legend is passed as a duplicate whether or not he is owned or offered directly. Any
        // other athlete needs both, so an owned athlete outside a direct offer appears as a new
        // one.
        m_shownAthlete.PopulateAthlete(athleteId, legend || (directOffer && isOwned), onRecruitRevealScreen: false);
        m_shownAthlete.Show();
        OfferType = RecruitFolderOfferType.Athlete;
    }

    public void PopulatePlay(int playId, bool directOffer)
    {
        HideAll();
        PlayCard.Show();
        PlayCard.Populate(playId, directOffer && AppManager.User.PlayCollection.GetPlayById(playId) is not null);
        OfferType = RecruitFolderOfferType.Play;
    }

    /// <summary>
    /// Overwrites the average that PopulatePlay left on the card, so it has to come after that
    /// call.
    /// </summary>
    public void PopulatePlayYards(float yards) => PlayCard.PopulateYards(yards);

    public void HideAll()
    {
        OfferType = RecruitFolderOfferType.NotSet;
        AthleteCard.Hide();
        LegendAthleteCard.Hide();
        PlayCard.Hide();
    }

    public bool CanBePurchased() => OfferType switch
    {
        RecruitFolderOfferType.Athlete => m_shownAthlete!.CanBePurchased(),
        RecruitFolderOfferType.Play => PlayCard.CanBePurchased(),
        _ => false,
    };
}
