namespace Gridvale.Data;

/// <summary>One step of an upgrade track.</summary>
public sealed class CampusUpgradeDefinition : DatabaseDefinition
{
    public CampusUpgradeType UpgradeType { get; private set; }
    public int Level { get; private set; }

    /// <summary>The track's value at this step. For uniforms it is the last design that is unlocked.</summary>
    public int Effect { get; private set; }

    /// <summary>In soft currency.</summary>
    public int Cost { get; private set; }

    public int PrestigeRequired { get; private set; }

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        UpgradeType = data.GetEnum("type", CampusUpgradeType.END);
        Level = data.GetInt("level");
        Effect = data.GetInt("effect", -1);
        Cost = data.GetInt("cost");
        PrestigeRequired = data.GetInt("prestige_required", -1);
    }

    public bool CanPurchase() =>
        AppManager.User.Wallet.SoftCurrency >= Cost && AppManager.User.PrestigeLevel >= PrestigeRequired;
}
