namespace Gridvale.Server;

/// <summary>A price or a reward, named as the wire names the currencies.</summary>
/// <param name="Pc">Premium currency.</param>
/// <param name="Sc">Soft currency.</param>
/// <param name="Tp">Training points.</param>
/// <param name="Rp">Recruit points.</param>
/// <param name="Gt1">Premium scout tickets.</param>
/// <param name="Ntt">New-talent tokens.</param>
public readonly record struct Amounts(int Pc = 0, int Sc = 0, int Tp = 0, int Rp = 0, int Gt1 = 0, int Ntt = 0)
{
    public int this[Currency currency] => currency switch
    {
        Currency.Premium => Pc,
        Currency.Soft => Sc,
        Currency.TrainingPoints => Tp,
        Currency.RecruitPoints => Rp,
        Currency.PremiumScoutTokens => Gt1,
        _ => Ntt,
    };

    public static Amounts operator +(Amounts a, Amounts b) => From(currency => (long)a[currency] + b[currency]);

    public static Amounts operator -(Amounts a, Amounts b) => From(currency => (long)a[currency] - b[currency]);

    public static Amounts Of(Currency currency, int amount) => From(other => other == currency ? amount : 0);

    // Clients hold balances in 32 bits, so a sum stops at the top and never wraps.
    private static Amounts From(Func<Currency, long> amount)
    {
        int Each(Currency currency) => int.CreateSaturating(amount(currency));

        return new Amounts(
            Each(Currency.Premium),
            Each(Currency.Soft),
            Each(Currency.TrainingPoints),
            Each(Currency.RecruitPoints),
            Each(Currency.PremiumScoutTokens),
            Each(Currency.NewTalentTokens));
    }
}
