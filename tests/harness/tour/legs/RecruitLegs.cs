/*
 * Walks through recruiting: the packs and their odds, the reveal of a draw, its summary, and the
 * alerts that can greet the player on the campus. Some legs buy or claim a pack and follow the
 * reveal, while others put a result straight into the recruitment manager and launch the popup
 * that reads it. Where a reveal is pictured, the legs wait on the stage's or the manager's own
 * state, since the moments between taps are short. The alerts leg also builds a live event out of
 * in-memory assets with StartLiveEvent.
 */
using System.Text;

namespace Gridvale.Harness;

/// <summary>The recruit screen, its popups, the reveal and the alerts.</summary>
internal static class RecruitLegs
{
    [TourLeg("RecruitScreen", "TalentSearchOddsPopup", "TalentSearchPlayersPopup")]
    private static void Recruiting(Player player)
    {
        player.StartAtCampus(account => account.SetBalance(new(Pc: 640, Sc: 900, Rp: 210, Gt1: 2)));
        player.GoTo("RecruitScreen");
        player.Snap("RecruitScreen");
        player.Click("statewide_search/Odds");
        player.Snap("TalentSearchOddsPopup");
        player.Click("Chances/Athletes");
        player.Snap("TalentSearchPlayersPopup");
        // The players popup was opened from the odds popup, so two closes are needed to get back
        // to the screen.
        player.ClosePopup();
        player.ClosePopup();

        player.Click("signing_day/Odds");
        player.Snap("TalentSearchOddsPopup-steps");
        player.Click("TalentPopup_Odds_Tiers");
        player.Snap("TalentSearchOddsPopup-tiers");
        player.ClosePopup();
        player.Wheel(-20);
        player.Snap("RecruitScreen-more-packs");

        player.Click("Recruit_DirectOffers");
        player.Snap("RecruitScreen-offers");
        player.Click("Recruit_RecruitPoints");
        player.Snap("RecruitScreen-points");

        // Keeps the notification invitation from coming up after the scout is sent out, where it
        // would cover the pictures that follow.
        Preferences.SetInt(UiNotificationUpsellPopupManager.PopupDisabledKey, 1);
        player.Click("LocalScout/Free");
        player.TapThroughReveal();
        player.Snap("RecruitScreen-points-scout-out");
        player.Click("Recruit_TalentSearch");
        player.Wheel(20);
        player.Snap("RecruitScreen-scout-out");
    }

    [TourLeg("TalentTakeover")]
    private static void Signings(Player player)
    {
        player.StartAtCampus(account => account.Grant(new(Rp: 1500)));
        player.GoTo("RecruitScreen");
        player.Click("Recruit_RecruitPoints");
        player.Click("rp_1star/Buy");
        player.WaitForScreen("TalentTakeover");
        player.Snap("TalentTakeover-one-star", settleSeconds: 2.6f);
        player.Click("Tap");

        player.Click("rp_5star/Buy");
        var stage = player.Find<RevealStage>();
        // The suspense is followed by the number of stars on the cover. The test is for exact
        // counts in rising order, so each wait must begin before its count has passed.
        player.WaitFor(() => stage.CoverStars.Count == 2);
        player.Snap("TalentTakeover-suspense", settleSeconds: 0.1f);
        player.WaitFor(() => stage.CoverStars.Count == 5);
        player.Snap("TalentTakeover-suspense-five-star", settleSeconds: 0.15f);
        // The confetti marks the opening. The last picture comes a further 1.4 seconds after the
        // one taken here.
        player.WaitFor(() => stage.Confetti.IsEmitting);
        player.Snap("TalentTakeover-opening", settleSeconds: 0.1f);
        player.Snap("TalentTakeover-five-star", settleSeconds: 1.4f);
    }

    [TourLeg("TalentTakeover", "TalentTakeoverSummary")]
    private static void LargeDraw(Player player)
    {
        player.StartAtCampus(account =>
        {
            account.Grant(new(Pc: 300));
            // Owning the odd ids from 1 to 199, a hundred athletes, leaves the even ones new, so a
            // draw can hold both duplicates and newcomers.
            for (int id = 1; id < 200; id += 2)
            {
                account.GrantAthlete(id, level: 7);
            }

            // The same idea for plays: ids 8 to 31 are owned, so drawing one of these 24 counts as
            // a duplicate and is pictured as "play-studied".
            for (int id = 8; id < 32; id++)
            {
                account.GrantPlay(id, level: 3, knowledge: 1);
            }
        });
        player.GoTo("RecruitScreen");
        player.Click("national_combine/Paid");
        player.WaitForScreen("TalentTakeover");

        var reveal = player.Find<UiTalentTakeoverManager>();
        // The kinds still to be pictured. A new athlete's card gets the kind "new", which is not
        // in the set, so it is passed over.
        HashSet<string> wanted = ["duplicate", "new-play", "play-studied"];
        // Stops as soon as all three kinds are pictured, and otherwise with one card left, so that
        // Skip still has a reveal to act on. A draw of ten cards gives at most nine rounds.
        for (int left = AppManager.RecruitmentManager.CombinedRecruitData.Count; left > 1 && wanted.Count > 0; left--)
        {
            // Read before the taps, because the second one moves on to another card. A card that
            // is not an athlete is cast to a play, so a third type of card would throw here.
            string kind = reveal.CurrentCard switch
            {
                AthleteRecruitData athlete => athlete.IsDupe ? "duplicate" : "new",
                var play => ((PlayRecruitData)play).IsDupe ? "play-studied" : "new-play",
            };
            player.Click("Tap");
            // The first tap turns the card. Waiting until taps are accepted again keeps the
            // picture and the second tap from coming too early.
            player.WaitFor(() => reveal.CanTap);
            // Remove succeeds only the first time a kind turns up, so later cards of that kind are
            // not pictured again.
            if (wanted.Remove(kind))
            {
                player.Snap($"TalentTakeover-{kind}", settleSeconds: 0.5f);
            }

            player.Click("Tap");
        }

        player.Click("Skip");
        player.WaitForScreen("TalentTakeoverSummary");
        player.Snap("TalentTakeoverSummary", settleSeconds: 1.5f);
    }

    [TourLeg(RecruitmentResultPopupManager.SceneName)]
    private static void ResultPopup(Player player)
    {
        player.StartAtCampus();
        var team = AppManager.User.Team;
        // A draw of two, a defender and an attacker. The single defender further down gives the
        // popup's other layout.
        SetDrawn(team.Defenders[0], team.Attackers[0]);
        player.Open(RecruitmentResultPopupManager.SceneName);
        player.Find<RecruitmentResultPopupManager>().LaunchPopup();
        player.Snap(RecruitmentResultPopupManager.SceneName, settleSeconds: 1.5f);
        player.Click("OK");
        // The same scene is opened again below, so the popup has to be gone and the transition
        // finished first.
        player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible && AppManager.TransitionManager.IsIdle);

        SetDrawn(team.Defenders[1]);
        player.Open(RecruitmentResultPopupManager.SceneName);
        player.Find<RecruitmentResultPopupManager>().LaunchPopup();
        player.Snap($"{RecruitmentResultPopupManager.SceneName}-one", settleSeconds: 1.5f);

        // Stands in for a real draw by storing members of the user's own team as the athletes
        // drawn, with an empty list of plays. It must run before LaunchPopup, which shows the
        // stored result.
        static void SetDrawn(params AthleteInstance[] athletes) => AppManager.RecruitmentManager.SetResult(
            [.. athletes.Select(athlete => new AthleteRecruitData(
                athlete, athlete.Definition, 0, 0, false, false, false, false))],
            []);
    }

    [TourLeg("GenericAlertPopup", "TalentTakeoverSummary")]
    private static void Alerts(Player player)
    {
        player.StartAtCampus(account => account.Grant(new(Gt1: 1)));
        player.GoTo("RecruitScreen");
        player.Click("statewide_search/Free");
        player.Click("Skip");
        player.WaitForScreen("TalentTakeoverSummary");
        player.Snap("TalentTakeoverSummary-short");
        var draw = AppManager.RecruitmentManager;
        // The drawn athletes and plays are spread into new collections while the summary is still
        // up, so replacing the manager's lists later does not alter this draw.
        var missed = new Gacha("missed", [.. draw.DraftedAthletes], [.. draw.DraftedPlays]);
        player.Click("Continue");
        player.WaitForScreen("RecruitScreen");
        player.MissOneChanceOffer();
        player.GoTo("Campus");

        // A leg cannot restart the game, so the missed draw's template is put up by hand, where the campus shows it.
        AppManager.MissedGachaManager.LastUnseenGacha = missed;
        // The event and its alert have to exist before the pending alerts are shown, or there
        // would be no popup to find.
        StartLiveEvent();
        AppManager.GenericAlertManager.ShowPendingAlerts();
        var popup = player.Find<GenericAlertPopupManager>();
        player.Snap("GenericAlertPopup-live-event");
        // The live event's template is cleared out first, so the missed draw does not appear on
        // top of it in the same popup.
        popup.TemplateParent.DestroyChildren();
        popup.MissedGachaPopup.Instantiate(popup.TemplateParent);
        player.Snap("GenericAlertPopup-missed-draw");
    }

    /// <summary>
    /// The assets are tied together by name. The alert's guid "alert" is repeated as
    /// popup_alert_guid, the description's event_guid "event" is repeated in the data of the event
    /// added below, and "cup" is the key of the image. Changing one of these means changing its
    /// partner.
    /// </summary>
    private static void StartLiveEvent()
    {
        var bundle = AssetBundle.FromAssets(new Dictionary<string, byte[]>
        {
            ["RemoteGenericAlerts"] = Encoding.UTF8.GetBytes("""
                [{"guid": "alert", "desired_view_count": 1, "template": "LiveEventPopup"}]
                """),
            ["LiveEventDescriptions"] = Encoding.UTF8.GetBytes("""
                [{"event_guid": "event", "popup_alert_guid": "alert", "popup_title_key": "Pack_Combine_Title",
                  "info_key": "Pack_Combine_Description", "background_color": "#7030B5", "timer_bg_color": "#0A1224",
                  "popup_background_color": "#14213D", "popup_top_gradient_color": "#0A122480",
                  "popup_flavor_image": "cup", "popup_tab_details": [
                    {"tab_title_key": "Recruit_Players", "entries": [
                      {"entry_key": "Talent_DuplicateHint", "entry_image": "cup"}, {"entry_key": "Talent_LegendHint"}]},
                    {"tab_title_key": "Recruit_Plays"}]}]
                """),
            ["cup"] = Encoding.UTF8.GetBytes(Content.ReadText("art/icons/trophy_gold.svg")),
        });
        // Both managers read the same bundle, and do so before the event is added, so its
        // description and alert are already known by then.
        AppManager.GenericAlertManager.Initialise(bundle);
        AppManager.LiveEventsManager.Initialise(bundle);
        // The end lies 200,000 past the server clock's present value, so the event is still
        // running when its alert is pictured.
        AppManager.LiveEventsManager.AddLiveEvent(new Qorbit.LimitedTimeEvent
        {
            ID = 7,
            EndTimeRaw = ServerClock.Now + 200_000,
            Data = new() { ["live_event"] = new JsonObject { ["guid"] = "event" } },
        });
        // Comes last, so that the refresh takes in the event just added.
        AppManager.LiveEventsManager.RefreshEvents();
    }
}
