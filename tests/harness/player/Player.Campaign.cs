namespace Gridvale.Harness;

public sealed partial class Player
{
    /// <summary>
    /// Clicks through any conversation that is running or about to start, and says whether there was one.
    /// </summary>
    public bool HearOut()
    {
        bool heard = false;
        for (Wait(0.3f); Scenes.Find<UiTalkingHeadsManager>() is not null; Wait(0.3f))
        {
            Click("Conversation");
            heard = true;
        }

        return heard;
    }

    /// <summary>From any hub to a tab of the play hub: "Campaign", "Knockout" or "Tournament".</summary>
    public void GoToPlayTab(string tab)
    {
        GoTo("PlayHub");
        HearOut();
        if (AppManager.AppState.PlayHubTab.ToString() != tab)
        {
            SettleTournamentTab();
            Click($"{tab}Tab");
        }
    }

    /// <summary>
    /// Waits for the tournament tab, if it is open, to load, and passes the results or the new division that it opens.
    /// </summary>
    public void SettleTournamentTab()
    {
        if (AppManager.AppState.PlayHubTab != AppState.PlayHubTabs.Tournament)
        {
            return;
        }

        var tab = Find<UiStadiumManager>();
        WaitFor(() => !tab.IsBusy && Navigation.IsIdle, what: "the tournament tab to load");
        WaitFor(
            () =>
            {
                if (Scenes.Find<UiTournamentPopupManager>() is not { } popup)
                {
                    return Navigation.IsIdle;
                }

                string next = popup.CurrentPopup == UiTournamentPopupManager.Popup2Show.PlayerResults ? "Claim" : "NextPage";
                if (CanClick(next))
                {
                    Click(next);
                }

                return false;
            },
            what: "the tournament's news to be read");
        HearOut();
    }

    /// <summary>From any hub into the campaign's next match, or into the level with this number on the map.</summary>
    public void EnterCampaignMatch(int? number = null)
    {
        GoToPlayTab("Campaign");
        Click($"Level{number ?? AppManager.CampaignModeManager.ProgressMatchLevelToComplete + 1}");
        KickOff();
    }

    /// <summary>From any hub into the knockout's next round, entering a bracket if none is running.</summary>
    public void EnterKnockoutMatch()
    {
        GoToPlayTab("Knockout");
        if (!AppManager.DailyBracketManager.IsTournamentRunning)
        {
            Click("StartKnockout");
            Wait(1);
        }

        Click("PlayRound");
        KickOff();
    }

    /// <summary>From the versus screen into the match.</summary>
    public void KickOff()
    {
        WaitForScreen("Prematch");
        HearOut();
        Click("StartMatch");
        WaitForScreen("Match");
    }

    /// <summary>
    /// From the result on to the next screen, past any dreams that have come true, and past a timed offer that opens
    /// the store by itself there, which it closes unless told to keep it.
    /// </summary>
    public void LeavePostMatch(bool keepOffer = false)
    {
        WaitForScreen("PostMatch");
        Click("Next");
        WaitFor(() => Navigation.CurrentScreenName != "PostMatch" && Navigation.IsIdle);
        WaitFor(
            () =>
            {
                if (Navigation.CurrentScreenName == "DreamAchieved" && CanClick("OK"))
                {
                    Click("OK");
                    HearOut();
                }

                return Navigation.CurrentScreenName != "DreamAchieved" && Navigation.IsIdle;
            },
            what: "the dreams to be announced");
        PassUpOfferUnless(keepOffer);
    }

    private void PassUpOfferUnless(bool keepOffer)
    {
        Step(2);
        if (!AppManager.OffersManager.IsAutoShowPending && Scenes.Find<UiStorePopupTabManager>() is null)
        {
            return;
        }

        WaitForScene("StorePopup");
        WaitFor(() => Navigation.IsIdle);
        if (!keepOffer)
        {
            ClosePopup();
        }
    }
}
