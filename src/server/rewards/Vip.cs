namespace Gridvale.Server;

/// <summary>
/// A VIP team earns a day's reward of gold each day, from the moment it became VIP. Rewards wait, up to a week of
/// them, until they are claimed.
/// </summary>
internal static class Vip
{
    private const long c_day = 86400;

    /// <summary>Makes the team VIP for that many more days; a new VIP has its first reward at once.</summary>
    public static void Extend(Call call, int days)
    {
        var player = call.Player;
        if (!IsVip(call))
        {
            player.VipUntil = call.Now;
            player.VipPaidUntil = call.Now;
        }

        if (player.VipUntil > 0)
        {
            player.VipUntil += days * c_day;
        }

        player.IsVip = true;
    }

    public static object Describe(Call call)
    {
        var pending = DaysPending(call);
        var next = call.Player.VipPaidUntil + (pending * c_day);
        return new
        {
            DaysPending = pending,
            NextDelivery = IsVip(call) && next < End(call.Player) ? (long?)next : null,
        };
    }

    /// <summary>Pays every day that waits. A second claim finds none waiting, so it pays nothing.</summary>
    public static void Claim(Call call)
    {
        var days = DaysPending(call);
        call.Player.VipPaidUntil += days * c_day;
        call.Player.Wallet.Add(new Amounts(Pc: days * call.Content.Store.VipDailyPremium));
    }

    private static bool IsVip(Call call)
    {
        var player = call.Player;
        if (player.IsVip && player.VipUntil > 0 && call.Now >= player.VipUntil)
        {
            player.IsVip = false;
        }

        // A team made VIP by other means starts earning when it is first looked at.
        if (player.IsVip && player.VipPaidUntil == 0)
        {
            player.VipPaidUntil = call.Now;
        }

        return player.IsVip;
    }

    private static long End(Player player) => player.VipUntil > 0 ? player.VipUntil : long.MaxValue;

    private static int DaysPending(Call call)
    {
        var player = call.Player;
        bool isVip = IsVip(call);
        if (player.VipPaidUntil == 0 || (!isVip && player.VipUntil == 0))
        {
            return 0;
        }

        // Deliveries fall at the paid mark and each day after it, while the pass lasts.
        var last = Math.Min(call.Now, End(player) - 1);
        var days = last < player.VipPaidUntil ? 0 : ((last - player.VipPaidUntil) / c_day) + 1;
        var kept = call.Content.Store.VipDaysKept;
        if (days > kept)
        {
            // The oldest of the rewards that waited too long are gone.
            player.VipPaidUntil += (days - kept) * c_day;
            days = kept;
        }

        return (int)days;
    }
}
