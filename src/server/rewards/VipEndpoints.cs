namespace Gridvale.Server;

/// <summary>The VIP team's daily reward: how much waits, and collecting it.</summary>
internal static class VipEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/zt/subs/details", call => new { Details = Vip.Describe(call) });
        routes.Post("/zt/subs/claim_reward", Claim, once: true);
    }

    private static object Claim(Call call)
    {
        Vip.Claim(call);
        return new { Wallet = PlayerView.Wallet(call), Details = Vip.Describe(call) };
    }
}
