namespace ZT.Online;

/// <summary>Pays for a pep talk, by id, from stock or else in premium currency. The server is not told.</summary>
public sealed class ActivatePepTalkRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        IsSuccessful = TryPay(Optional(parameters, 0, 0));
        yield break;
    }

    private static bool TryPay(int skillId)
    {
        var wallet = AppManager.User.Wallet;
        var stock = wallet.PepTalks(skillId);
        var (key, remainder) = stock > 0
            ? ($"pt{skillId}", stock - 1)
            : ("pc", wallet.PremiumCurrency - CostRowDefinition.Current.BuyPepTalk);
        if (remainder < 0)
        {
            return false;
        }

        wallet.LoadFromData(new JsonObject { [key] = (long)remainder }, true);
        return true;
    }
}
