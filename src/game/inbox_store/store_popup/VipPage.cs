/*
 * Builds the node tree of the VIP page and hands its parts to a new UiVipRewardManager through the
 * out arguments. The texts given here are only the first ones, since RefreshUi replaces the
 * heading and the speech.
 */
namespace Gridvale.InboxStore;

/// <summary>The VIP tab: the days of reward that wait, the last reward, and the countdown to the next.</summary>
internal static class VipPage
{
    public static Node Build(UiStorePopupTabManager tabs)
    {
        var vip = new UiVipRewardManager();
        // The tab manager shows and hides the page through this component, whose SetActive acts on
        // the node it is added to.
        tabs.Vip = vip;
        var page = Kit.Column(
            Space.Medium,
            Kit.Stack(
                Kit.Rays(Theme.Gold.WithAlpha(0.35f), 420).Spinning(24),
                Kit.Picture("store/vip_pass").Sized(260).Centred().As(out vip.Ticket)).Height(300),
            Kit.Heading("Subscription_BecomeVip").Centred().As(out vip.Heading),
            Kit.Body("Subscription_Speech").Coloured(Theme.Quiet).Centred().As(out vip.Speech),
            Kit.Label().Coloured(Theme.Gold).Centred().As(out vip.DaysText),
            Kit.Column(
                    gap: 0,
                    Kit.Caption("Subscription_LastReward").Centred(),
                    AmountLabel(vip))
                .Hidden().As(out vip.LastReward),
            Kit.Caption().Centred().As(out vip.TimerText),
            Kit.Spinner(72).Centred().Hidden().As(out vip.Spinner),
            Kit.Button("Subscription_Collect", ButtonStyle.Primary, vip.OnCollectButtonClicked).Named("Collect")
                .As(out vip.CollectButton),
            ProductRow.Build("vip_pass").With<UiStoreProductPopulator>(row => vip.PassRow = row),
            Kit.Spacer());
        // Added after the tree is built, because its OnWake needs Ticket for the celebration clip
        // and its OnEnable writes to the labels.
        page.Add(vip);
        page.Holding(Festive.Sparks(out vip.Sparks).At(Anchor.Centre, 0, 300));
        return page.Named("Vip");
    }

    // A plain label, since the amount is set large within it.
    private static Node AmountLabel(UiVipRewardManager vip)
    {
        // RefreshUi writes two lines here, the currency's name and below it the amount at size 80,
        // and the fixed height has to hold both.
        var node = new Node("LastRewardAmount").Height(150);
        vip.AmountText = node.Add(new Label
        {
            Font = Font.Body,
            FontSize = TextSize.Body,
            Colour = Theme.Gold,
            Alignment = Anchor.Centre,
            Wraps = true,
        });
        return node;
    }
}
