namespace Gridvale.Competitions;

/// <summary>An authored alert: an announcement, or the popup that explains a live event.</summary>
public sealed class RemoteGenericAlert : GenericAlert
{
    public RemoteGenericAlert(JsonObject data, AssetBundle bundle)
    {
        GUID = data.GetString("guid", "");
        DesiredViewCount = data.GetInt("desired_view_count");
        Active = data.GetBool("active");
        TemplateName = ZTUtilities.GetAssetNameFromPath(data.GetString("template", ""));
        Bundle = bundle;
    }

    public override GenericAlertType AlertType => GenericAlertType.Remote;

    /// <summary>How often the alert is shown for one event; below 0 is without limit.</summary>
    public int DesiredViewCount { get; }

    /// <summary>Names one of the game's own popup templates. Downloaded content never brings code.</summary>
    public string TemplateName { get; }

    public AssetBundle Bundle { get; }

    public bool Active { get; set; }

    /// <summary>The live event for which the alert is active; 0 for an announcement.</summary>
    public int EventId { get; set; }
}
