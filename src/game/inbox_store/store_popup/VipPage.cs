namespace Gridvale.InboxStore;

/// <summary>The VIP tab: the days of reward that wait, the last reward, and the countdown to the next.</summary>
internal static class VipPage
{
    public static Node Build(UiStorePopupTabManager tabs)
    {
        var vip = new UiVipRewardManager();
        tabs.Vip = vip;
        var page = Kit.Column(
            Space.Medium,
            Kit.Stack(
                Kit.Rays(Theme.Gold.WithAlpha(0.35f), 420).Spinning(24),
                Kit.Picture("store/vip_pass").Sized(260).Centred().As(out vip.Ticket)).Height(300),
            Kit.Heading("Subscription_BecomeVip").Centred().As(out vip.Heading),
            Kit.Body("Subscription_Speech").Coloured(Theme.Quiet).Centred().As(out vip.Speech),
            Kit.Label().Coloured(Theme.Gold).Centred().As(out vip.DaysText),
            Kit.Label().Centred().As(out vip.AmountText),
            Kit.Caption().Centred().As(out vip.TimerText),
            Kit.Spinner(72).Centred().Hidden().As(out vip.Spinner),
            Kit.Button("Subscription_Collect", ButtonStyle.Primary, vip.OnCollectButtonClicked).Named("Collect")
                .As(out vip.CollectButton),
            ProductRow.Build("vip_pass").With<UiStoreProductPopulator>(row => vip.PassRow = row),
            Kit.Spacer());
        page.Add(vip);
        page.Holding(Festive.Sparks(out vip.Sparks).At(Anchor.Centre, 0, 300));
        return page.Named("Vip");
    }
}
