namespace Gridvale.Server;

/// <summary>The wallet and the user record, as replies carry them.</summary>
internal static class PlayerView
{
    private const int c_pepTalkKinds = 9;

    /// <summary>The balances, the lifetime totals and the pep talks, as one flat object.</summary>
    /// <remarks>Built as the one dictionary that it is written as, since nearly every paying reply carries it.</remarks>
    public static object Wallet(Call call)
    {
        var (balance, gained, spent) = (call.Player.Wallet.Balance, call.Player.Wallet.Gained, call.Player.Wallet.Spent);
        var wallet = new Dictionary<string, int>(6 + 8 + c_pepTalkKinds)
        {
            ["pc"] = balance.Pc,
            ["sc"] = balance.Sc,
            ["tp"] = balance.Tp,
            ["rp"] = balance.Rp,
            ["gt1"] = balance.Gt1,
            ["ntt"] = balance.Ntt,
            ["pcog"] = gained.Pc,
            ["pcos"] = spent.Pc,
            ["scog"] = gained.Sc,
            ["scos"] = spent.Sc,
            ["tpog"] = gained.Tp,
            ["tpos"] = spent.Tp,
            ["rpog"] = gained.Rp,
            ["rpos"] = spent.Rp,
        };

        // A client spends pep talks without telling us, so they are an allowance that each result fills again.
        for (var kind = 0; kind < c_pepTalkKinds; kind++)
        {
            wallet[$"pt{kind}"] = call.Content.Settings.Match.PepTalks;
        }

        return wallet;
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
