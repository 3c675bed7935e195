namespace Gridvale.Services;

/// <summary>Makes a button a tracked call to action: showing it is an impression, pressing it a conversion.</summary>
public class CTAButtonEventTracker : Component
{
    public TrackingCTA.CTAContext? Context { get; set; }

    /// <summary>The button on the same node, unless set.</summary>
    public Button? Button { get; set; }

    protected override void OnEnable() => DoLogImpression();

    protected override void OnStart()
    {
        Button ??= Node.Require<Button>();
        Button.Clicked += DoLogConversion;
    }

    protected virtual void DoLogImpression() => Context?.LogImpression();

    protected virtual void DoLogConversion() => Context?.LogConversion();
}
