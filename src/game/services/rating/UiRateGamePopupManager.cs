/*
 * Runs the rating popup as three panels, one of them active at a time. Waking shows the question;
 * a thumbs up leads to the invitation to rate, a thumbs down to the offer of support. Remember
 * stores the outcome and MayAsk reads it back, so the popup is no longer due once Rated or
 * Declined is stored.
 */
namespace Gridvale.Services;

/// <summary>Asks whether the player likes the game, and leads to the store page or to support.</summary>
public sealed class UiRateGamePopupManager : Component
{
    public const string SceneName = "RateGamePopup";

    public UiBackAfterAnimation UiBackButton = null!;
    public Node QuickQuestionObj = null!;
    public Node RateGameObj = null!;
    public Node GiveFeedbackObj = null!;

    /// <summary>
    /// Stored as a number, None 0, Rated 1 and Declined 2, so reordering the members would change
    /// the meaning of answers already saved.
    /// </summary>
    private enum Answer
    {
        None,
        Rated,
        Declined,
    }

    /// <summary>Nobody is asked twice, nor while there is no store page to send them to.</summary>
    public static bool MayAsk =>
        Links.StorePage().Length > 0 && Storage.GetInt(TrackingStorage.RateGameState) == (int)Answer.None;

    private static TrackingStorage Storage => AppManager.TrackingManager.Storage;

    public void ThumbsUpCallback() => ShowOnly(RateGameObj);

    public void ThumbsDownCallback()
    {
        // Stored at once, so the refusal counts however the player then leaves the support panel.
        Remember(Answer.Declined);
        ShowOnly(GiveFeedbackObj);
    }

    public void RateNowCallback()
    {
        ZTUtilities.OpenLink(Links.StorePage());
        Remember(Answer.Rated);
        ClosePopup();
    }

    public void RateGameNoThanksCallback()
    {
        // With two or more tournaments won the refusal is final; with none or one nothing is
        // stored, and MayAsk can hold again later.
        if (Storage.GetInt(TrackingStorage.NTournamentsWon) > 1)
        {
            Remember(Answer.Declined);
        }

        ClosePopup();
    }

    public void ContactUsCallback()
    {
        ZTUtilities.ShowSupportPage();
        ClosePopup();
    }

    public void ClosePopup() => UiBackButton.OnBackButtonPressed();

    protected override void OnWake() => ShowOnly(QuickQuestionObj);

    private static void Remember(Answer answer) => Storage.SetInt(TrackingStorage.RateGameState, (int)answer);

    private void ShowOnly(Node panel)
    {
        QuickQuestionObj.SetActive(panel == QuickQuestionObj);
        RateGameObj.SetActive(panel == RateGameObj);
        GiveFeedbackObj.SetActive(panel == GiveFeedbackObj);
    }
}
