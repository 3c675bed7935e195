/*
 * Shows one pack's card: its colours, images, draw counts, and the one button that suits its
 * price. UiRecruitmentManager calls Init with the pack and the user's progress, and Init draws
 * everything through RefreshUI. After that, OnUpdate redraws only the button and the pack timer as
 * the server clock moves on. A press goes back to the manager, which makes the purchase.
 * Everything drawn depends on Pack and the current step, so Init has to come before any other
 * call.
 */
namespace Gridvale.Recruitment;

/// <summary>One pack on the recruit screen, at the step that the user has reached.</summary>
public sealed class UiGachaPackPopulator : Component
{
    public static readonly Colour AthleteCountVIPColour = new(1, 0.92156863f, 0.015686275f);

    public SmartText PackName = null!;
    public SmartText Description = null!;
    public Node TierBox = null!;
    public SmartText TierText = null!;
    public Node AthletesOnlyNode = null!;
    public SmartText AthletesOnlyHeadingText = null!;
    public Node AthletesAndPlaysNode = null!;
    public SmartText NumAthletesText = null!;
    public SmartText NumPlaysText = null!;
    public Node GuaranteeBox = null!;
    public SmartText GuaranteeText = null!;
    public Node FreeButton = null!;
    public SmartText FreeText = null!;
    public Node PaidButton = null!;
    public SmartText PaidPriceText = null!;
    public Node CantAffordButton = null!;
    public SmartText CantAffordPriceText = null!;
    public Button InfoButton = null!;
    public Node BlackBuyInfoBox = null!;
    public SmartText BlackBuyInfoText = null!;
    public Node RedBuyInfoBox = null!;
    public SmartText RedBuyInfoText = null!;
    public Node VipOnly = null!;
    public PayloadedImage PackImage = null!;
    public Node DefaultPackImage = null!;
    public Node FeaturedAthlete = null!;
    public UiAthleteCardImage AthleteCardImage = null!;
    public SmartText FeaturedName = null!;
    public Node PackTimeRemaining = null!;
    public SmartText PackTimeRemainingText = null!;
    public Image MainColourImage = null!;
    public Image SecondaryColourImage = null!;
    public Image OutlineColourImage = null!;
    public Image SeparatorColourImage = null!;

    private UiRecruitmentManager m_uiRecruitManager = null!;
    private int m_currentStep;
    private int m_repeats;
    /// <summary>
    /// The server time last drawn, which keeps OnUpdate to one redraw for each new value of the
    /// clock.
    /// </summary>
    private long m_shownSecond;

    public GachaPack Pack { get; private set; } = null!;

    private GachaPackStep Step => Pack.Steps[m_currentStep];

    /// <summary>
    /// A pack that starts its steps over and can do so only a set number of times. With WrapRepeats
    /// at 0 there is no limit, so it can't sell out.
    /// </summary>
    private bool IsLimited => Pack is { StepsWrap: true, WrapRepeats: > 0 };

    private bool IsSoldOut => IsLimited && m_repeats >= Pack.WrapRepeats;

    public void Init(UiRecruitmentManager uiRecruitManager, GachaPack gachaDef, int currentStep, int repeats)
    {
        (m_uiRecruitManager, Pack, m_currentStep, m_repeats) = (uiRecruitManager, gachaDef, currentStep, repeats);
        // Progress comes from outside the pack definition and may not fit its steps. The fallback
        // to step 0 still needs a pack with at least one step, which PopulateGachaPacks ensures by
        // filtering.
        if (currentStep < 0 || currentStep >= gachaDef.Steps.Length)
        {
            Log.Error("Current gacha pack step index is invalid");
            m_currentStep = 0;
        }

        Node.Name = gachaDef.PackName;
        RefreshUI();
    }

    public void RefreshUI()
    {
        MainColourImage.Colour = Pack.UIMainThemeColour;
        SecondaryColourImage.Colour = Pack.UISecondaryColour;
        OutlineColourImage.Colour = Pack.UIOutlinesColour;
        SeparatorColourImage.Colour = Pack.UISeparatorColour;
        ShowHeader();
        ShowImages();
        ShowDrawCounts();
        ShowBuyButton();
        ShowPackTimer();
    }

    public void BuyOnClick() => m_uiRecruitManager.BuyGachaOnClick(Pack, Step, m_currentStep);

    public void InfoOnClick()
    {
        // The popup is opened by name only, so the pack is handed over in a static member and has
        // to be set first.
        UiGachaOddsPopupPopulator.GachaPack = Pack;
        AppManager.TransitionManager.ShowPopup("TalentSearchOddsPopup");
    }

    public void OnClickAthleteImage() =>
        UiRecruitingAthletePopulator.ShowDetailsOf(AthleteInstance.Create(Step.UIFeaturedAthlete));

    /// <summary>
    /// Does nothing for packs without a countdown. The button is redrawn along with the timer
    /// because its price falls due with the free draw.
    /// </summary>
    protected override void OnUpdate()
    {
        if (ServerClock.Now != m_shownSecond && (Step.FreeDrawDelay > 0 || Pack.ShowPackTimer))
        {
            m_shownSecond = ServerClock.Now;
            ShowBuyButton();
            ShowPackTimer();
        }
    }

    /// <summary>
    /// The test is on the finished text, not on the argument, so a box whose text comes out empty
    /// is hidden.
    /// </summary>
    private static void ShowBox(Node box, SmartText label, string? text)
    {
        label.Text = RecruitKit.PackText(text);
        box.SetActive(label.Text.Length > 0);
    }

    private void ShowHeader()
    {
        PackName.Text = RecruitKit.PackText(Pack.PackTitle);
        Description.Text = RecruitKit.PackSentence(Pack.DescriptionString);
        // A limited pack shows how many repeats are left: 5 allowed and 2 used gives 3. Any other
        // pack with several steps shows its step counted from one, so index 1 reads as 2. A sold
        // out pack shows neither.
        TierBox.SetActive(!IsSoldOut && (IsLimited || Pack.Steps.Length > 1));
        TierText.Text = IsLimited
            ? Texts.Get("Gacha_Info_nleft", Pack.WrapRepeats - m_repeats)
            : Texts.Get("Talent_Stepup_Tier", m_currentStep + 1);
    }

    private void ShowImages()
    {
        // The name is set before the test, since SpriteFound tells whether that name led to a
        // sprite. Without one, the default image takes its place.
        PackImage.SetImageName(Pack.PackImage ?? "");
        bool hasImage = PackImage is { SpriteFound: true, ImageName.Length: > 0 };
        PackImage.SetVisible(hasImage);
        DefaultPackImage.SetActive(!hasImage);

        FeaturedAthlete.SetActive(Step.UIFeaturedAthlete >= 0);
        // RefreshUI runs often, so the athlete is created again only when the step features a
        // different one. A negative id means that the step features nobody.
        if (Step.UIFeaturedAthlete >= 0 && AthleteCardImage.AthleteInstance?.Definition.Id != Step.UIFeaturedAthlete)
        {
            AthleteCardImage.AthleteInstance = AthleteInstance.Create(Step.UIFeaturedAthlete);
            FeaturedName.Text = AthleteCardImage.AthleteInstance?.Definition is { } athlete
                ? $"{athlete.Stars}<img=STARICON/> {athlete.Position} {athlete.Name.LastName}"
                : "";
        }
    }

    private void ShowDrawCounts()
    {
        bool isVip = AppManager.User.IsVIP;
        NumAthletesText.Text = Texts.Format("x{0:N0}", isVip ? Step.NumAthletePullsVIP : Step.NumAthletePulls);
        NumAthletesText.Colour = isVip ? AthleteCountVIPColour : Colour.White;
        NumPlaysText.Text = Texts.Format("x{0:N0}", Step.NumPlayPulls);
        AthletesOnlyHeadingText.Text = RecruitKit.PackText(
            Step.PlayersOnlyHeaderTextOverride, "TalentContent_PlayersOnly");
        AthletesOnlyNode.SetActive(Step.NumPlayPulls <= 0);
        AthletesAndPlaysNode.SetActive(Step.NumPlayPulls > 0);
        ShowBox(GuaranteeBox, GuaranteeText, Step.GuaranteeText);
    }

    /// <summary>
    /// The order of the cases is the order of precedence: sold out, token, timed free draw, then
    /// the plain price. A token is therefore offered even while the free draw is still counting
    /// down.
    /// </summary>
    private void ShowBuyButton()
    {
        if (IsSoldOut)
        {
            Offer(CantAffordButton, CantAffordPriceText, Texts.Get("Gacha_Info_SoldOut"));
            return;
        }

        // Has to run before ShowFreePrice, which replaces these boxes with the countdown while the
        // free draw is not ready.
        ShowInfoBoxes();
        if (Step.PayWithToken && ZTUtilities.HaveGachaTokens())
        {
            Offer(FreeButton, FreeText, RecruitKit.RedeemText());
        }
        else if (Step.FreeDrawDelay > 0)
        {
            ShowFreePrice(AppManager.RecruitmentManager.ScoutTimeRemaining());
        }
        else if (Step.Currency == CurrencyType.Premium || AppManager.User.Wallet.CanAfford(Step.Price, Step.Currency))
        {
            // A premium price keeps its live button even when the wallet is short. The manager
            // checks the wallet when the button is pressed.
            Offer(PaidButton, PaidPriceText, RecruitKit.PriceText(Step.Currency, Step.Price));
        }
        else
        {
            Offer(CantAffordButton, CantAffordPriceText, RecruitKit.PriceText(Step.Currency, Step.Price));
        }
    }

    /// <summary>
    /// At zero or below, the draw is free. Otherwise the user can pay to skip the wait, at a price
    /// worked out from the seconds left and the step's hourly cost, so it is recalculated with each
    /// redraw.
    /// </summary>
    private void ShowFreePrice(int secondsLeft)
    {
        if (secondsLeft <= 0)
        {
            Offer(FreeButton, FreeText, Texts.Get("Recruit_Free"));
            return;
        }

        int hurry = ZTUtilities.CalculatePerHourCost(secondsLeft, Step.FreeCostPerHour);
        Offer(PaidButton, PaidPriceText, RecruitKit.PriceText(Step.Currency, hurry));
        RedBuyInfoBox.Hide();
        BlackBuyInfoBox.Show();
        BlackBuyInfoText.Text = RecruitKit.Countdown("Common_Timer_FreeIn", secondsLeft);
    }

    /// <summary>
    /// The red box takes precedence, and the black one gets its text only while the red one is off.
    /// For a VIP pack the red box always shows, with the VipOnly node in place of the red text.
    /// </summary>
    private void ShowInfoBoxes()
    {
        RedBuyInfoText.Text = RecruitKit.PackText(Step.RedInfoBoxText);
        RedBuyInfoText.SetVisible(!Pack.VIPOnly);
        VipOnly.SetActive(Pack.VIPOnly);
        RedBuyInfoBox.SetActive(Pack.VIPOnly || RedBuyInfoText.Text.Length > 0);
        ShowBox(BlackBuyInfoBox, BlackBuyInfoText, RedBuyInfoBox.ActiveSelf ? null : Step.BlackInfoBoxText);
    }

    private void ShowPackTimer()
    {
        PackTimeRemaining.SetActive(Pack.ShowPackTimer);
        PackTimeRemainingText.Text =
            RecruitKit.Countdown("Common_Timer_EndsIn", AppManager.MultiplayerManager.GetTimeRemaining());
    }

    /// <summary>
    /// Compares by reference, so button must be one of the three nodes here. Showing one hides the
    /// other two.
    /// </summary>
    private void Offer(Node button, SmartText label, string text)
    {
        FreeButton.SetActive(button == FreeButton);
        PaidButton.SetActive(button == PaidButton);
        CantAffordButton.SetActive(button == CantAffordButton);
        label.Text = text;
    }
}
