namespace Gridvale.Server;

/// <summary>The wallet and the user record, as replies carry them.</summary>
internal static class PlayerView
{
    private const int c_pepTalkKinds = 9;

    public static object Wallet(Call call)
    {
        var (gained, spent) = (call.Player.Wallet.Gained, call.Player.Wallet.Spent);
        var totals = new
        {
            Pcog = gained.Pc,
            Pcos = spent.Pc,
            Scog = gained.Sc,
            Scos = spent.Sc,
            Tpog = gained.Tp,
            Tpos = spent.Tp,
            Rpog = gained.Rp,
            Rpos = spent.Rp,
        };

        // A client spends pep talks without telling us, so they are an allowance that each result fills again.
        var pepTalks = Enumerable.Range(0, c_pepTalkKinds)
            .ToDictionary(kind => $"pt{kind}", _ => call.Content.Settings.Match.PepTalks);
        return Wire.Merge(call.Player.Wallet.Balance, totals, pepTalks);
    }

    /// <summary>The user record for any reply. It leaves the tutorial out, as the client may be further on.</summary>
    public static object User(Call call)
    {
        var player = call.Player;
        return new
        {
            QorbitId = call.AccountId,
            TeamName = Accounts.Alias(call, call.AccountId),
            player.TeamStrip,
            player.TeamColour,
            player.TeamLogo,
            player.IsVip,
            player.PrestigeLevel,
            player.PrestigePoints,
            Fans = Campus.Fans(player, call.Content),
            player.TrainingLevel,
            player.StadiumLevel,
            UniformLevel = Campus.UniformLevel(player, call.Content),
            PriceId = call.Content.Costs.Id,
        };
    }

    public static object UserAtLogin(Call call) => Wire.Merge(User(call), new
    {
        NufStep = call.Player.TutorialStep,
        NufProgress = Wire.ToText(new { Cn = call.Player.SeenTips }),
        Stats = call.Player.Statistics,
    });
}
