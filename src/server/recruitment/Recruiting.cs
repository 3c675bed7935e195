namespace Gridvale.Server;

/// <summary>Where a player stands with each pack, and the rules of paying for a draw.</summary>
internal sealed class Recruiting
{
    public long FreeScoutAt { get; set; }

    public Dictionary<string, int> Steps { get; init; } = [];

    /// <summary>How many times each wrapping pack has been bought through.</summary>
    public Dictionary<string, int> Wraps { get; init; } = [];

    /// <summary>Sent at login, so that a player who missed the reveal is told what they drew.</summary>
    public Haul? LastDraw { get; set; }

    public Haul Draw(Call call, Pack pack, string guid)
    {
        var (player, content) = (call.Player, call.Content);
        RequireOnSale(player, pack);

        var index = Steps.GetValueOrDefault(pack.PackName) % pack.GachaPackSteps.Length;
        var step = pack.GachaPackSteps[index];
        Pay(player.Wallet, step, call.Now);
        Advance(pack, index);

        var haul = new Haul { GachaGuid = guid };
        var rules = player.DrawRules;
        var weights = player.IsVip && step.AthleteBucketsVip is [_, ..] ? step.AthleteBucketsVip : step.AthleteBuckets;
        for (var i = 0; i < (player.IsVip ? step.NumAthletePullsVip : step.NumAthletePulls); i++)
        {
            var drawn = content.Packs.Draw(weights, call.Random);
            haul.TakeAthlete(player, rules?.SteerAthlete(drawn, player, content.League, call.Random) ?? drawn, content);
        }

        for (var i = 0; i < step.NumPlayPulls; i++)
        {
            var drawn = content.Packs.Draw(step.PlayBuckets, call.Random);
            haul.TakePlay(player, rules?.SteerPlay(drawn, player, content.League, call.Random) ?? drawn, content);
        }

        return LastDraw = haul;
    }

    private void RequireOnSale(Player player, Pack pack)
    {
        if (pack.VipOnly && !player.IsVip)
        {
            throw new RefusedException(GameError.PackNeedsVip, "The pack is for VIP teams.");
        }

        if (pack.StepsWrap && pack.WrapRepeats > 0 && Wraps.GetValueOrDefault(pack.PackName) >= pack.WrapRepeats)
        {
            throw new RefusedException(GameError.PackSoldOut, "The pack is sold out.");
        }
    }

    // In the order in which the pack's card chooses its button: a token, the free timer, then the price.
    private void Pay(Wallet wallet, Pack.Step step, long now)
    {
        if (step.PayWithToken && wallet.Balance is { Ntt: > 0 } or { Gt1: > 0 })
        {
            wallet.Spend(wallet.Balance.Ntt > 0 ? new Amounts(Ntt: 1) : new Amounts(Gt1: 1));
        }
        else if (step.FreeDrawDelay > 0)
        {
            var hurry = MathF.Ceiling(Math.Max(0, FreeScoutAt - now) / 3600f * step.FreeCostPerHour);
            wallet.Spend(Amounts.Of(step.Currency, (int)hurry));
            FreeScoutAt = now + step.FreeDrawDelay;
        }
        else
        {
            wallet.Spend(Amounts.Of(step.Currency, step.Price));
        }
    }

    private void Advance(Pack pack, int index)
    {
        if (index + 1 < pack.GachaPackSteps.Length)
        {
            Steps[pack.PackName] = index + 1;
        }
        else if (pack.StepsWrap)
        {
            Steps[pack.PackName] = 0;
            Wraps[pack.PackName] = Wraps.GetValueOrDefault(pack.PackName) + 1;
        }
    }
}
