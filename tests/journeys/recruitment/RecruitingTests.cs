/*
 * Covers recruiting from the price of a pack to the reveal of its cards, with direct offers, odds,
 * refusals and a game killed halfway. Each test opens its own journey, and most reach the screen
 * through StartRecruiting, or OpenDirectOffers on top of it, with a set balance. Draws and
 * purchases are checked against the server's balance and the paths of requests sent, not just
 * against what the screen shows. The reveal and result tests hand made-up results to the
 * recruitment manager instead of drawing. Time limits are passed by advancing the player's clock,
 * so nothing waits them out.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

public class RecruitingTests
{
    [Fact]
    public void FreeTokenAndPaidPacksEachTakeTheirOwnPriceAndGiveTheirCards()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The balance is followed through the draws: a free scout leaves 200 gold and 1
            // ticket, the ticket pack takes the ticket, the statewide pack takes 100 gold and
            // signing day 40, which leaves 60.
            StartRecruiting(player, new(Pc: 200, Gt1: 1));
            // Keeps the notification popup from opening over the recruiting screen between draws.
            Preferences.SetInt(UiNotificationUpsellPopupManager.PopupDisabledKey, 1);

            Assert.Equal((3, 200, 1), Draw(player, "local_search/Free"));
            // The next free scout is 15 minutes away, and with some seconds gone the label rounds
            // down to 14.
            player.WaitForText("Free in 14m");
            Assert.False(player.CanClick("local_search/Free"));
            Assert.Equal((4, 200, 0), Draw(player, "statewide_search/Free"));
            Assert.Equal((4, 100, 0), Draw(player, "statewide_search/Paid"));
            Assert.Equal((3, 60, 0), Draw(player, "signing_day/Paid"));
            // Signing day has moved on to its second tier, whose price is 120.
            player.WaitForText("120");

            player.Clock.Advance(TimeSpan.FromMinutes(15));
            Assert.Equal((3, 60, 0), Draw(player, "local_search/Free"));
        });

        // Returns the number of cards with the gold and tickets on the server after the draw. It
        // also checks that the game's wallet agrees with the server and that the drawn athletes
        // are in the collection; cards of other kinds are counted but not looked up.
        static (int Cards, int Gold, int Tickets) Draw(Player player, string button)
        {
            player.Click(button);
            var cards = player.TapThroughReveal();
            Assert.All(
                cards.OfType<AthleteRecruitData>(),
                card => Assert.Contains(card.Athlete, AppManager.User.AthleteCollection));
            var balance = player.Server.Stage.LatestPlayer.Balance;
            Assert.Equal(balance.Pc, AppManager.User.Wallet.PremiumCurrency);
            return (cards.Count, balance.Pc, balance.Gt1);
        }
    }

    [Fact]
    public void OnlyTheFirstAndTheSixthFreeScoutAskForNotifications()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(player.PermissionsFile)!);
            // Written before the game starts, so that it finds the permission denied and has a
            // reason to ask.
            File.WriteAllText(player.PermissionsFile, """{"android.permission.POST_NOTIFICATIONS": false}""");
            StartRecruiting(player, new());
            List<int> asked = [];
            for (int scout = 1; scout <= 7; scout++)
            {
                player.Click("local_search/Free");
                player.TapThroughReveal();
                // The popup may come a moment after the reveal closes, so it is given a second to
                // appear.
                player.Wait(1);
                if (AppManager.TransitionManager.PopupStackContains(UiNotificationUpsellPopupManager.SceneName))
                {
                    asked.Add(scout);
                    player.ClosePopup();
                }

                // Makes the next free scout available, as the wait between two is 15 minutes.
                player.Clock.Advance(TimeSpan.FromMinutes(15));
            }

            Assert.Equal([1, 6], asked);
        });
    }

    [Fact]
    public void OffersThatFailToLoadSaySoAndComeAtOnceOnRetry()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var offers = OpenDirectOffers(player);

            // Broken before the clock passes the expiry, because it is the expiry that makes the
            // game ask for new offers.
            player.Line.Break("/get_offers", Fault.HttpError);
            player.Clock.Advance(TimeSpan.FromSeconds(offers.DirectOfferTimeRemaining()));
            player.WaitFor(() => player.CanClick("Kit_Retry"));
            Assert.False(player.CanClick("Offer1/Buy"));
            // Just the first four characters of the loading text are looked for, so a changing
            // ending does not matter.
            Assert.False(player.Sees(Texts.Get("Kit_Loading")[..4]));

            // Back on the page while it waits to ask again, it still says that the ask failed.
            player.Click("Recruit_RecruitPoints");
            player.Click("Recruit_DirectOffers");
            Assert.True(player.CanClick("Kit_Retry"));

            player.Line.Repair();
            // Counted after the repair and before the click, so that the retry must add exactly
            // one request.
            int asked = player.Line.Paths.Count(path => path.EndsWith("/get_offers"));
            player.Click("Kit_Retry");
            // The limit of five seconds shows that the click asks at once and does not wait for
            // the game's own next attempt.
            player.WaitFor(() => player.CanClick("Offer1/Buy"), seconds: 5);
            Assert.Equal(asked + 1, player.Line.Paths.Count(path => path.EndsWith("/get_offers")));
            Assert.False(player.CanClick("Kit_Retry"));
        });
    }

    [Fact]
    public void AnOfferIsBoughtRevealedWithoutASummaryAndReplacedWhenItExpires()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var offers = OpenDirectOffers(player);
            // Noted before buying, because the offers are replaced later on.
            var (athlete, price) = (offers.DirectOfferAthletes[1], offers.Costs[1]);

            player.Click("Offer1/Buy");
            player.WaitForScreen("TalentTakeover");
            player.WaitForText("New recruit");
            player.WaitForText("Tap to continue");
            player.Press(KeyCode.Back);
            player.WaitForScreen("RecruitScreen");
            // A bought athlete goes into the collection, and the reveal returns straight to the
            // recruiting screen with no summary between.
            Assert.NotNull(AppManager.User.AthleteCollection.GetAthleteById(athlete));
            Assert.Equal(2000 - price, player.Server.Stage.LatestPlayer.Balance.Pc);

            player.WaitFor(() => player.CanClick("Offer1/Buy"));
            player.Clock.Advance(TimeSpan.FromSeconds(offers.DirectOfferTimeRemaining()));
            // Sees the old offer go first. Without this step the next wait would be met by the
            // button that is already there.
            player.WaitFor(() => !player.CanClick("Offer1/Buy"));
            player.WaitFor(() => player.CanClick("Offer1/Buy"));
            Assert.True(offers.DirectOfferTimeRemaining() > 0);
        });
    }

    [Fact]
    public void TooLittleGoldOpensTheStoreAndTooLittleOfAnythingElseOffersNoButton()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var balance = new Amounts(Pc: 5, Sc: 5, Rp: 5);
            StartRecruiting(player, balance);
            player.Click("statewide_search/Paid");
            player.WaitForScene("StorePopup");
            player.ClosePopup();
            // A pack paid for with anything but gold shows this button instead of sending the
            // player to the store.
            Assert.True(player.Find<UiRecruitmentManager>().FindPackCard(3)!.CantAffordButton.ActiveSelf);

            player.Click("Recruit_DirectOffers");
            player.Click("Offer2/Buy");
            player.WaitForScene("StorePopup");
            player.ClosePopup();
            Assert.False(player.CanClick("Offer0/Buy"));
            player.Click("Recruit_RecruitPoints");
            Assert.False(player.CanClick("rp_1star/Buy"));

            Assert.Equal(balance, player.Server.Stage.LatestPlayer.Balance);
            // No draw or purchase may even be sent: the shortage is settled in the game before the
            // server is asked.
            Assert.DoesNotContain(
                player.Line.Paths, path => path.EndsWith("gacha_pack") || path.EndsWith("purchase_offer"));
        });
    }

    [Fact]
    public void APackThatDoesNotComeRoundAgainClimbsItsTiersAndThenSellsOut()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            StartRecruiting(player, new(Pc: 1000));
            // Looked up afresh on every call, so that the price read is that of the card now on
            // show.
            UiGachaPackPopulator Card() => player.Find<UiRecruitmentManager>().PackCards
                .Single(card => card.Pack.PackName == "signing_day");
            // The three tiers cost 400 of the 1,000 gold, so the pack sells out with 600 left and
            // not for want of money.
            foreach (int price in (int[])[40, 120, 240])
            {
                player.WaitFor(
                    () => Card().PaidButton.ActiveSelf && Card().PaidPriceText.Text == $"<img=gold/> {price:N0}");
                int gold = player.Server.Stage.LatestPlayer.Balance.Pc;
                player.Click("signing_day/Paid");
                player.TapThroughReveal();
                Assert.Equal(gold - price, player.Server.Stage.LatestPlayer.Balance.Pc);
            }

            var card = Card();
            player.WaitFor(() => card.CantAffordButton.ActiveSelf);
            Assert.False(card.PaidButton.ActiveSelf || card.FreeButton.ActiveSelf);
            // A sold-out pack uses the same button as one the player cannot afford; its text tells
            // them apart.
            Assert.Equal("Sold out", card.CantAffordPriceText.Text, ignoreCase: true);
            int draws = player.Line.Paths.Count(path => path.EndsWith("gacha_pack"));
            // Clicks the spot itself, since the button is not meant to react, and then checks that
            // no further draw was sent.
            player.ClickAt(Sight.AreaOf(card.CantAffordButton).Centre);
            player.Wait(0.5f);
            Assert.Equal(draws, player.Line.Paths.Count(path => path.EndsWith("gacha_pack")));
        });
    }

    [Fact]
    public void EachTierOfTheOddsIsPricedInItsOwnCurrency()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            StartRecruiting(player, new(Pc: 100));
            var data = AppManager.RecruitmentManager.GachaDatabase.GachaPacks
                .Single(pack => pack.PackName == "signing_day").ToDict();
            var steps = ((JsonArray)data["gacha_pack_steps"]!).Cast<JsonObject>().ToList();
            (string Currency, string Icon)[] tiers =
                [("Soft", "silver"), ("RecruitPoints", "legend"), ("Premium", "gold")];
            // Gives each tier of a real pack a different currency and leaves its price alone, so a
            // popup that used one currency for the whole pack would fail.
            foreach (var (step, (currency, _)) in steps.Zip(tiers))
            {
                step["currency"] = currency;
            }

            // The popup takes its pack from this static property, so it has to be set before the
            // popup opens.
            UiGachaOddsPopupPopulator.GachaPack = new GachaPack(data);
            player.Open("TalentSearchOddsPopup");
            var panels = player.Find<UiGachaOddsPopupPopulator>().TierUIParent
                .GetAllInChildren<UiGachaTierInfoPopulator>(includeInactive: true);
            Assert.Equal(
                tiers.Select((tier, index) => $"<img={tier.Icon}/> {steps[index]["price"]:N0}"),
                panels.Select(panel => panel.PriceText.Text));
        });
    }

    [Fact]
    public void ARefusedDrawRevealsNothingAndLeavesTheScreenWorking()
    {
        const int soldOut = 10107;
        using var journey = new Journey();
        journey.Play(player =>
        {
            StartRecruiting(player, new(Pc: 100));
            // Refuses one request alone, so the same button works again when it is clicked a
            // second time.
            player.Server.Stage.RefuseNext("/zt/3/gacha/gacha_pack", soldOut);
            player.Click("statewide_search/Paid");
            player.WaitForScene("GenericErrorPopup");
            player.ClosePopup();
            // The top bar holds its currency still during a draw, so its release shows that the
            // refused draw has been wound up.
            player.WaitFor(() => !AppManager.HUD.TopFramePopulator.PauseCurrency);
            Assert.Equal(100, player.Server.Stage.LatestPlayer.Balance.Pc);

            player.Click("statewide_search/Paid");
            Assert.Equal(4, player.TapThroughReveal().Count);
        });
    }

    [Fact]
    public void AGameKilledBeforeItsRevealKeepsTheCardsAndSaysSoOnce()
    {
        using var journey = new Journey();
        var drawn = journey.Play(player =>
        {
            StartRecruiting(player, new(Pc: 100));
            player.Click("statewide_search/Paid");
            // By now the draw has been paid for and its cards given, but none has been tapped
            // through.
            player.WaitForScreen("TalentTakeover");
            // Names are taken rather than cards, as plain strings can be compared after the game
            // has been restarted.
            return AppManager.RecruitmentManager.DraftedAthletes.ConvertAll(card => card.AthleteDef.FullName);
        });

        journey.Restart(kill: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.WaitForScene("GenericAlertPopup");
            drawn.ForEach(name => player.WaitForText(name));
            // Except leaves the drawn names that the collection lacks, so an empty result means
            // that no card was lost.
            Assert.Empty(
                drawn.Except(AppManager.User.AthleteCollection.Select(athlete => athlete.Definition.FullName)));
            player.Click("CloseAlert");
            player.WaitForScene("Campus");
        });

        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtCampus();
            // Waits until alerts could have been raised; before that, finding none would prove
            // nothing.
            player.WaitFor(() => AppManager.GenericAlertManager.IsReady);
            Assert.False(AppManager.GenericAlertManager.HasPendingAlerts);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayThatReachesItsTopLevelEndsAsMaxedWhetherWatchedOrHurried(bool hurry)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.GrantPlay(0, level: 10));
            var play = AppManager.User.PlayCollection.GetPlayById(0)!;
            // The result is set by hand, so the reveal can be tested without a draw that happens
            // to take a play to level 10.
            AppManager.RecruitmentManager.SetResult([], [new PlayRecruitData(play, 1, 0, 9, 8, true, 10, 0, 10, 0)]);
            player.Open("TalentTakeover");
            var reveal = player.Find<UiTalentTakeoverManager>();
            if (hurry)
            {
                // Two taps hurry the reveal along. The end state must then come within half a
                // second instead of three.
                player.Click("Tap");
                player.Click("Tap");
            }
            else
            {
                player.WaitForText("8/9");
            }

            player.WaitForText("Maxed", seconds: hurry ? 0.5f : 3);
            Assert.Equal("10", reveal.InfoPopulator.LevelUpAmountText.Text);
            Assert.True(player.Sees($"{play.AverageYards:F1}"));
            // Gives the screen time to close by itself, which it must not do: the taps that
            // hurried the reveal may not count as leaving it.
            player.Wait(0.5f);
            Assert.Equal("TalentTakeover", AppManager.TransitionManager.CurrentScreenName);
        });
    }

    /// <summary>
    /// Cards are placed by the order of drawing and not by the athlete's position: the first goes
    /// to the defender's card, the second to the attacker's.
    /// </summary>
    [Fact]
    public void TheResultPopupSetsTheFirstTwoDrawnAthletesOnDefenseAndOffenseAndHidesAnEmptySide()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            var (first, second) = (AppManager.User.Team.Defenders[0], AppManager.User.Team.Attackers[0]);
            // A missed athlete keeps its place in the order but shows no card. In the third case
            // it stands first, so the defender's side is hidden and the next athlete goes to the
            // attacker's.
            var missed = new AthleteRecruitData(null, second.Definition, 0, 0, false, false, false, MissedAthlete: true);
            (AthleteRecruitData[] Drawn, AthleteInstance? Defender, AthleteInstance? Attacker)[] cases =
            [
                ([Drawn(first), Drawn(second), Drawn(AppManager.User.Team.Attackers[1])], first, second),
                ([Drawn(second)], second, null),
                ([missed, Drawn(first)], null, first),
            ];

            foreach (var (drawn, defender, attacker) in cases)
            {
                AppManager.RecruitmentManager.SetResult([.. drawn], []);
                player.Open(RecruitmentResultPopupManager.SceneName);
                var popup = player.Find<RecruitmentResultPopupManager>();
                player.Wait(0.5f);
                // Opening the scene is not enough: the popup must stay hidden until it is
                // launched.
                Assert.False(popup.IsShowing || player.Sees("Fresh signings"));

                popup.LaunchPopup();
                player.WaitForText("Fresh signings");
                Assert.Equal(defender, Shown(popup.DefenderCard));
                Assert.Equal(attacker, Shown(popup.AttackerCard));
                player.Click("OK");
                // The next case opens the same popup again, so this one has to be gone and the
                // transition finished.
                player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible && AppManager.TransitionManager.IsIdle);
                Assert.Equal("Campus", AppManager.TransitionManager.CurrentScreenName);
            }

            // Gives null for a hidden card. For a visible one it first waits for the athlete's
            // last name on screen, so a card that holds the right athlete but never draws it
            // fails.
            AthleteInstance? Shown(UiAthleteCardPopulator card)
            {
                if (!card.Node.ActiveInHierarchy)
                {
                    return null;
                }

                player.WaitForText(card.AthleteInstance!.Definition.Name.LastNameAndSuffix);
                return card.AthleteInstance;
            }
        });

        static AthleteRecruitData Drawn(AthleteInstance athlete) =>
            new(athlete, athlete.Definition, 0, 0, false, false, false, false);
    }

    /// <summary>
    /// The balance is set on the account as it is prepared, so currencies left out of the amounts
    /// start at zero.
    /// </summary>
    private static void StartRecruiting(Player player, Amounts balance)
    {
        player.StartAtCampus(account => account.SetBalance(balance));
        player.GoTo("RecruitScreen");
    }

    [Fact]
    public void AFiveStarRevealSwellsTheCrowdInFromACheerAndLetsItGoBeforeItsClipRunsOut()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.Grant(new(Rp: 1500)));
            List<(float Position, float Volume)> crowd = [];
            // On every step, notes the position and volume of each source playing the crowd clip,
            // so the list runs in time order: its first entry is the fade's start and its last the
            // moment before silence.
            player.Stepped += _ => crowd.AddRange(Scenes.AllNodes()
                .SelectMany(node => node.GetAll<AudioSource>())
                .Where(source => source.IsPlaying && source.Clip?.Name == nameof(SFXAudioKey.UI_WinCrowdLoop))
                .Select(source => (source.Position, source.Volume)));
            player.GoTo("RecruitScreen");
            player.Click("Recruit_RecruitPoints");
            player.Click("rp_1star/Buy");
            player.WaitForScreen("TalentTakeover");
            player.Wait(3);
            player.Click("Tap");
            // A one-star reveal must leave the crowd silent, so whatever is heard later belongs to
            // the five-star one.
            Assert.Empty(crowd);

            player.Click("rp_5star/Buy");
            var stage = player.Find<RevealStage>();
            player.WaitFor(() => stage.Confetti.IsEmitting);
            player.Wait(4);

            Assert.NotEmpty(crowd);
            // The clip is entered about five seconds in, not at its start, and close to silence;
            // the volume then climbs to between 0.75 and 0.8.
            Assert.InRange(crowd[0].Position, 4.85f, 5.1f);
            Assert.InRange(crowd[0].Volume, 0, 0.1f);
            Assert.InRange(crowd.Max(heard => heard.Volume), 0.75f, 0.8f);
            // The last sound heard must lie before 7.9 seconds into the clip, so the crowd has
            // been let go by then.
            Assert.True(crowd[^1].Position < 7.9f, $"still heard {crowd[^1].Position:F2} s into the clip");
        });
    }

    /// <summary>Opens the athletes on offer, with gold enough for any of them, once they have come.</summary>
    private static DirectOfferManager OpenDirectOffers(Player player)
    {
        StartRecruiting(player, new(Pc: 2000));
        player.Click("Recruit_DirectOffers");
        // The offers arrive after the page opens, so callers can rely on the manager's athletes
        // and costs once this has passed.
        player.WaitFor(() => player.CanClick("Offer1/Buy"));
        return AppManager.DirectOfferManager;
    }
}
