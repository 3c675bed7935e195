namespace Gridvale.App;

/// <summary>What started the current analytics session.</summary>
public enum SessionEvent
{
    NONE,
    AppBoot,
    AppReload,
    AppResume,
    Match,
}
