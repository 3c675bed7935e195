namespace Gridvale.Harness;

public sealed partial class Player
{
    /// <summary>
    /// Taps through every card of a reveal and past its summary, and returns the cards. A one-chance offer that the
    /// draw raises is missed, unless it is to be kept open.
    /// </summary>
    public List<RecruitData> TapThroughReveal(bool keepOffer = false)
    {
        WaitForScreen("TalentTakeover");
        List<RecruitData> cards = [.. AppManager.RecruitmentManager.CombinedRecruitData];
        var reveal = Find<UiTalentTakeoverManager>();
        foreach (var card in cards)
        {
            WaitFor(() => ReferenceEquals(reveal.CurrentCard, card));
            Click("Tap");
            WaitFor(() => reveal.CanTap);
            Click("Tap");
        }

        WaitFor(() => Navigation.CurrentScreenName != "TalentTakeover" && Navigation.IsIdle);
        if (Navigation.CurrentScreenName == "TalentTakeoverSummary")
        {
            Click("Continue");
        }

        WaitForScreen(UiTalentTakeoverManager.ScreenOfCause);
        if (!keepOffer)
        {
            MissOneChanceOffer();
        }
        else if (Navigation.CurrentScreenName == "RecruitScreen" && UiOneChanceOfferManager.IsDue)
        {
            WaitForScene("OneChanceOfferPopup");
        }

        return cards;
    }

    /// <summary>Closes the one-chance offer that a search raised, back on the recruit screen, if it raised one.</summary>
    public void MissOneChanceOffer()
    {
        WaitFor(() => Navigation.IsIdle);
        if (Navigation.CurrentScreenName == "RecruitScreen" && UiOneChanceOfferManager.IsDue)
        {
            WaitForScene("OneChanceOfferPopup");
            ClosePopup();
        }
    }
}
