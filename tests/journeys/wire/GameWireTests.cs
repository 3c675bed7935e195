/*
 * Sends the client's own requests and compares the results with the prices, odds and rewards that
 * the client holds in its definitions. Send returns the change in currencies, so a charge is
 * checked as a negative price and a reward as a positive amount. Prices that move on after a
 * purchase are read before the request. Two tests check what the server has stored, by a new login
 * or a restart, instead of trusting the client's copy. Start prepares the account, and Collection
 * turns the owned cards into a string that can be compared.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

/// <summary>The client's requests against the real game server, with which it shares no code.</summary>
public sealed class GameWireTests : IDisposable
{
    private readonly Journey m_journey = new();

    private static ZTUser User => AppManager.User;

    private static CostRowDefinition Costs => CostRowDefinition.Current;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void EveryPriceThatTheClientShowsIsThePriceCharged() => m_journey.Play(player =>
    {
        // Plenty of all four currencies, so that no purchase in this long sequence fails for lack
        // of funds.
        Start(player, account => account.Grant(new Amounts(Pc: 9999, Sc: 99999, Tp: 999, Rp: 9999)));

        var pupil = User.Team.GetAthlete(AthletePosition.TE)!;
        var levelUp = player.Send(new AthleteTrainingRequest(), pupil.Definition.Id);
        // The first training is charged in training points at the level 10 price; the next one, on
        // the same athlete, is the step to legend and is charged in soft currency.
        Assert.Equal(-Costs.TrainingCostForLevel(10), levelUp.TrainingPoints);
        var legendStep = player.Send(new AthleteTrainingRequest(), pupil.Definition.Id);
        int prestigeReward = Service<AthleteTrainingService>().PrestigeLevelUpSCReward;
        // The step to legend also raises the prestige level, whose reward arrives in the same
        // change. With a cost of 200 and a reward of 50, for example, the change would be -150.
        Assert.Equal(prestigeReward - Costs.StarUpCostForEvo(0), legendStep.SoftCurrency);
        Assert.Equal((true, 2), (pupil.IsLegend, User.PrestigeLevel));

        // Read before the request, because the purchase moves NextStadiumUpgrade on to the
        // following upgrade.
        int stadium = User.NextStadiumUpgrade!.Cost;
        Assert.Equal(-stadium, player.Send(new CampusUpgradeRequest(), CampusUpgradeType.Stadium).SoftCurrency);
        int training = User.NextTrainingUpgrade!.Cost;
        Assert.Equal(-training, player.Send(new CampusUpgradeRequest(), CampusUpgradeType.Training).SoftCurrency);

        var recruitment = AppManager.RecruitmentManager;
        player.Send(new UpdateGachaDatabaseRequest());
        foreach (var pack in recruitment.GachaDatabase.GachaPacks.Where(pack => pack.PackSlotID > 1))
        {
            foreach (var (index, step) in pack.Steps.Index())
            {
                // The client's step index must have moved on with each draw. A pack not drawn from
                // yet has no entry, which counts as step 0.
                Assert.Equal(index, recruitment.GachaStepIndices.GetValueOrDefault(pack.PackName));
                int change = player.Send(new RecruitRequest(), pack.PackName, index).GetCurrency(step.Currency);
                var drawn = Service<RecruitService>().DraftedAthletes!;
                // Cards can pay back recruit points, which hides part of the price when the pack
                // is bought with that currency. At a price of 100 with 30 paid back, the change is
                // -70; for other currencies nothing is added.
                int paidBack = step.Currency == CurrencyType.RecruitPoints ? drawn.Sum(card => card.RecruitPoints) : 0;
                Assert.Equal((step.NumAthletePulls, paidBack - step.Price), (drawn.Count, change));
            }
        }

        var scout = recruitment.GachaDatabase.GachaPacks[0];
        // The first scout draw is free and starts the waiting time that the next check pays to
        // skip.
        Assert.Equal(0, player.Send(new RecruitRequest(), scout.PackName, 0).PremiumCurrency);
        player.Clock.Advance(TimeSpan.FromSeconds(100));
        // Worked out after the clock has moved 100 seconds and right before the draw, so that
        // client and server price the same remaining time.
        int hurry = ZTUtilities.CalculatePerHourCost(recruitment.ScoutTimeRemaining(), scout.Steps[0].FreeCostPerHour);
        Assert.Equal(-hurry, player.Send(new RecruitRequest(), scout.PackName, 0).PremiumCurrency);

        player.Send(new UpdateDirectOffersRequest());
        // The costs are copied to a list first, so that the purchases inside the loop cannot
        // disturb the enumeration.
        foreach (var (index, price) in AppManager.DirectOfferManager.Costs.ToList().Index())
        {
            var change = player.Send(new PurchaseDirectOffersRequest(), index);
            var signed = Service<DirectOfferService>().DraftedAthletes;
            // Soft currency applies only when the offer yields exactly one athlete of less than
            // three stars. Anything else, including no athletes at all, is expected to cost
            // premium currency.
            bool isSoft = signed is [{ AthleteDef.Rarity: < AthleteRarity.ThreeStar }];
            Assert.Equal(-price, isSoft ? change.SoftCurrency : change.PremiumCurrency);
        }

        // The client counts its own duplicates and knowledge, so a fresh login must agree with it.
        string collection = Collection();
        player.Send(new ZTLoginRequest(null), true);
        Assert.Equal(collection, Collection());
    });

    [Fact]
    public void DrawsMatchTheOddsThatTheClientShows() => m_journey.Play(player =>
    {
        Start(player, account => account.Grant(new Amounts(Pc: 100_000)));
        // The pack with the most athletes in its first step reaches the sample size in the fewest
        // requests.
        var pack = AppManager.RecruitmentManager.GachaDatabase.GachaPacks.MaxBy(each => each.Steps[0].NumAthletePulls)!;

        var drawn = new List<AthleteRarity>();
        // Whole draws are added, so the sample may end slightly above 2000; the checks below
        // therefore use the real count.
        while (drawn.Count < 2000)
        {
            player.Send(new RecruitRequest(), pack.PackName, 0);
            drawn.AddRange(Service<RecruitService>().DraftedAthletes!.Select(card => card.AthleteDef!.Rarity));
        }

        foreach (var (rarity, chance) in pack.Steps[0].AthleteRarityChances.Index())
        {
            // Allows four standard deviations of a binomial count. With 2000 cards and a chance of
            // 0.1, 200 are expected and the spread is about 53.7, so 147 to 253 pass. A chance of
            // 0 gives no spread, so not one such card may appear.
            double spread = 4 * Math.Sqrt(drawn.Count * chance * (1 - chance));
            Assert.InRange(drawn.Count(each => (int)each == rarity) - (drawn.Count * chance), -spread, spread);
        }
    });

    [Fact]
    public void MatchesPayWhatTheClientPromises() => m_journey.Play(player =>
    {
        Start(player, account => account.SetCampaignProgress(12));
        var (match, bracket) = (AppManager.CurrentMatchMeta, AppManager.DailyBracketManager);
        // Ticket income counts the fans who fit in the stadium, in whole units. With 5,000 fans,
        // room for 3,000 and a denominator of 10, it is 300.
        int gate = Math.Min(User.Fans, User.CurrentStadiumUpgrade!.Effect) / Costs.FansScRewardDenominator;

        AppManager.CampaignModeManager.StartMatch(12);
        player.Send(new StartCampaignMatchRequest());
        // The score is set between the start and the submission, as the result request reports
        // what the current match holds.
        match.SetScores(21, 14);
        player.Send(new SubmitCampaignMatchResultRequest());
        Assert.Equal(gate, match.SoftCurrencyReward);
        Assert.Equal(User.CurrentTrainingUpgrade!.Effect, match.TrainingPointsReward);
        Assert.Equal(2, AppManager.CampaignModeManager.GetNumberOfTrophiesEarnedForLevel(12));
        // Level 12 closes a season, so winning it also brings the season's reward.
        Assert.NotNull(Service<CampaignService>().SeasonCompleteReward);
        // Claiming the video bonus pays the match's soft currency a second time.
        Assert.Equal(gate, player.Send(new VideoClaimCampaignRequest()).SoftCurrency);

        player.Send(new ResetDailyBracketRequest(), 0, false);
        Assert.True(bracket.CanStartNewTournament);
        player.Send(new StartDailyBracketRequest());
        Assert.InRange(bracket.CurrentOpponent!.TeamRating / User.TeamRating, 0.6f, 1.1f);
        player.Send(new StartDailyBracketRoundRequest());
        player.Send(new SubmitDailyBracketResultRequest());
        // The round counts as won: the current round becomes 1, and the reward is the one at index
        // 0, for the first round.
        Assert.Equal((1, Costs.DailyBracketRoundRewards[0]), (bracket.CurrentRound, match.PremiumCurrencyReward));
        Assert.Equal(match.SoftCurrencyReward, player.Send(new VideoClaimDailyBracketRequest()).SoftCurrency);

        // A losing score, so that the round can be retried for a price.
        match.SetScores(3, 14);
        player.Send(new StartDailyBracketRoundRequest());
        player.Send(new SubmitDailyBracketResultRequest());
        Assert.Equal(-Costs.RetryDailyBracketCost, player.Send(new RetryDailyBracketRoundRequest()).PremiumCurrency);
        // No new score is set after the paid retry, so the round is lost again. That ends the
        // bracket and opens the consolation claim.
        player.Send(new SubmitDailyBracketResultRequest());
        player.Send(new ClaimDailyBracketConsolationRequest());
        Assert.Equal((false, 8, true), (bracket.IsTournamentRunning, bracket.UserRank, match.SoftCurrencyReward > 0));
    });

    [Fact]
    public void EditsAndClaimsAreKeptByTheServer()
    {
        m_journey.Play(player =>
        {
            // Stages one thing for each later claim: athlete 1 to put in the team, progress on
            // achievement 0, and a support message worth 7 recruit points.
            Start(player, account => account
                .GrantAthlete(1)
                .SetAchievement(0, progress: 3)
                .SendMessage("Sorry", "For the delay.", new Amounts(Rp: 7)));

            User.Team.InsertAthlete(User.AthleteCollection.GetAthleteById(1));
            // The lineup and logo change only in the client at first; the two update requests
            // below send them to the server.
            User.SetTeamLogo(5);
            player.Send(new UpdateTeamRequest());
            player.Send(new UpdateTeamDesignRequest());
            player.Send(new ChangeNameRequest(), "NIGHT OWLS");
            player.Send(new PushContextualNufAndResetSlotsRequest());
            player.Send(new AthleteUpdateDreamRequest(), 1, 1f);
            player.Send(new SendInboxTipRequest(), "Mentor", "LoadingHint_1");

            // Read before the claim, which moves the achievement to its next tier and so to
            // another reward.
            int reward = AppManager.AchievementManager.GetAchievement(0)!.CurrentReward;
            Assert.Equal(reward, player.Send(new CompleteAchievementRequest(), 0).PremiumCurrency);
            player.Send(new UpdateDailyGiftsRequest());
            var opened = player.Send(new ClaimDailyGiftRequest());
            // Which gift was opened is known only after the claim, so its type and amount are
            // looked up then and compared with the change.
            var gift = AppManager.DailyGiftManager.GetLastGiftClaimed()!;
            Assert.Equal(gift.Amount, opened.GetCurrency(gift.Type));

            var inbox = AppManager.InboxManager.GetInboxMessages();
            var welcome = inbox.First(message => message.MessageType == ZTInboxMessageType.GlobalGift);
            Assert.True(player.Send(new ClaimGlobalGiftRequest(), welcome.GUID).PremiumCurrency > 0);
            // Support messages are claimed by their numeric id, unlike the global gift above,
            // which is claimed by GUID.
            int supportId = inbox.First(message => message.MessageType == ZTInboxMessageType.CustomerSupport)
                .Message!.TypedMessageID;
            Assert.Equal(7, player.Send(new SupportMessageClaimRequest(), supportId).RecruitPoints);

            var users = Service<ZTUserService>();
            Assert.Single(player.Result(users.GetUserMetaData([User.ID])).GetObjects("user_data"));
            int gold = User.Wallet.PremiumCurrency;
            // The callback adds the promised reward to the expected gold, so the last check holds
            // only if the consent pays exactly that amount.
            player.Result(users.GetIdfaConsentReward(promised => gold += promised));
            player.Result(users.IdfaConsented());
            Assert.Equal(gold, User.Wallet.PremiumCurrency);
        });

        // The client starts anew here, so the checks that follow see what the server has kept.
        m_journey.Restart();
        m_journey.Play(player =>
        {
            Start(player);
            var quarterback = User.Team.GetAthlete(AthletePosition.QB)!;
            Assert.Equal(("NIGHT OWLS", 5), (User.Name, User.TeamLogo));
            // Athlete 1 was inserted without naming a position and is found again as the
            // quarterback, with the dream that was set to 1 complete.
            Assert.Equal((1, true), (quarterback.Definition.Id, quarterback.IsDreamComplete()));
            Assert.Equal(1, AppManager.AchievementManager.GetAchievement(0)!.CurrentTierIndex);
            Assert.Single(
                AppManager.InboxManager.GetInboxMessages(), message => message.MessageType == ZTInboxMessageType.InboxTip);
            // Claimed messages must be gone after the restart, while the tip, which was never
            // claimed, is still there.
            Assert.DoesNotContain(
                AppManager.InboxManager.GetInboxMessages(), message => message.MessageType is ZTInboxMessageType.GlobalGift
                    or ZTInboxMessageType.CustomerSupport);
            Assert.True(AppManager.MultiplayerManager.HasLeaderboards);

            player.Result(Service<ChangeNameService>().ChangeName());
            player.Send(new RefreshGamesLimitRequest(), AppManager.MultiplayerManager.EventID);
            player.Send(new TournamentRetryCostsRequest(), AppManager.MultiplayerManager.EventID);
            Assert.Equal(3, AppManager.MultiplayerManager.RetryCostSlots.Count);
        });
    }

    /// <summary>
    /// Registers the account callback before starting, since the start is what creates a new
    /// player. Without a callback the account is left as the server makes it.
    /// </summary>
    private static void Start(Player player, Action<StagedPlayer>? setUp = null)
    {
        player.Server.Stage.OnNewPlayer(account => setUp?.Invoke(account.SkipIntroductions()));
        player.StartAtTitle();
    }

    private static T Service<T>()
        where T : ZTOnlineService => AppManager.OnlineServiceManager.GetZTService<T>();

    /// <summary>
    /// Describes the owned cards in one line, athletes as id and duplicates, then plays as id,
    /// level and knowledge, such as "12x0 7x2 3:1.40". Both parts are sorted, because a new login
    /// may list the same cards in another order.
    /// </summary>
    private static string Collection() => string.Join(' ', [
        .. User.AthleteCollection.Select(athlete => $"{athlete.Definition.Id}x{athlete.NumDupes}").Order(),
        .. User.PlayCollection.Select(play => $"{play.Definition.Id}:{play.Level}.{play.Knowledge}").Order()]);
}
