/*
 * Checks how the canvas scale follows window size and match mode, and how device settings load
 * from and save to the stored preferences. The constructor deletes the preference keys before each
 * test, so the settings tests start as on a first run.
 */
using Mode = Gridvale.App.ZTCanvasScaler.ScreenMatchMode;

namespace Gridvale.Game.Tests;

public sealed class DeviceSettingsTests : ManagersFixture
{
    private static readonly string[] s_keys =
    [
        "SoundEffectsEnabled", "MusicEnabled", "SoundEffectsVolume", "MusicVolume", "RecordDraft", "IVIWatched",
        "ColourBlindMode",
    ];

    public DeviceSettingsTests() => Array.ForEach(s_keys, Preferences.Delete);

    /// <summary>
    /// Height counts only up to 1.8 times the width: 1080 by 2400 is taken as 1944 high, which
    /// gives 1944 / 1920 when matching height. Expand takes the smaller of the two ratios and
    /// Shrink the larger; 1920 by 1080 offers 1920 / 1080 and 1080 / 1920.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, Mode.MatchWidthOrHeight, 1, 1944 / 1920f)]
    [InlineData(1080, 1920, Mode.MatchWidthOrHeight, 1, 1)]
    [InlineData(1080, 2400, Mode.MatchWidthOrHeight, 0, 1)]
    [InlineData(540, 960, Mode.Expand, 0, 0.5f)]
    [InlineData(1920, 1080, Mode.Expand, 0, 0.5625f)]
    [InlineData(1920, 1080, Mode.Shrink, 0, 1920 / 1080f)]
    public void AVeryTallWindowScalesAsIfItWereOnlyAsTallAsTheCap(
        int width, int height, Mode mode, float match, float scale)
    {
        var scaler = new ZTCanvasScaler
        {
            ReferenceSize = new(1080, 1920),
            MatchMode = mode,
            MatchWidthOrHeight = match,
        };

        Assert.Equal(scale, scaler.GetScale(new Vector2(width, height)), tolerance: 1e-4f);
    }

    [Fact]
    public void AFirstRunHasEverythingOnAndOnlyAStoredOneCountsAsOn()
    {
        var settings = new ZTSettingsManager();
        settings.Load();
        Assert.Equal((true, true, 1f, 1f), (settings.SoundEffectsEnabled, settings.MusicEnabled,
            settings.SoundEffectsVolume, settings.MusicVolume));
        Assert.Equal((false, 0, false), (settings.RecordRecruitmentDraft, settings.IVIWatched, settings.ColourBlindMode));

        // Only 1 reads as on, so 2 turns the music off.
        Preferences.SetInt("MusicEnabled", 2);
        settings.Load();
        Assert.False(settings.MusicEnabled);
    }

    [Fact]
    public void RecordingTheDraftSavesAtOnceButColourBlindModeWaitsForTheCaller()
    {
        var settings = new ZTSettingsManager();
        int saves = 0;
        settings.SettingsSavedEvent += () => saves++;

        settings.ColourBlindMode = true;
        Assert.DoesNotContain(s_keys, Preferences.Has);

        // One save writes every key, so the colour-blind flag set earlier goes out with it.
        settings.RecordRecruitmentDraft = true;
        Assert.All(s_keys, key => Assert.True(Preferences.Has(key), key));
        Assert.Equal((1, 1, 1), (saves, Preferences.GetInt("RecordDraft"), Preferences.GetInt("ColourBlindMode")));
    }
}
