/*
 * Checks how debug settings are read from stored texts and how they are laid out for the menu.
 * Load walks the fields of each config object and asks the platform reader for a text under the
 * type's full name, a slash and the dotted field path. FindSettings walks the same fields but
 * builds a tree of groups and screens. The small private classes at the end are the objects
 * walked.
 */
namespace Gridvale.Game.Tests;

public sealed class DebugConfigTests : GameFixture
{
    /// <summary>
    /// Preferences is shared static state, so it has to be open before a test stores its texts.
    /// </summary>
    public DebugConfigTests() => Preferences.Open(null);

    [Fact]
    public void StoredTextsOverrideSettingsByTypeAndPathAndAnAbsentSwitchTurnsOff()
    {
        var config = new Sample();
        Preferences.SetString($"{typeof(Sample).FullName}/Audio.Volume", "0.25");
        Preferences.SetString($"{typeof(Sample).FullName}/Count", "42");
        Preferences.SetString($"{typeof(Sample).FullName}/Mode", "Loud");

        DebugConfig.Load([config], DebugConfig.CreatePlatformReader());

        // Enabled starts as true but has no stored text, and an absent switch reads as false. Mode
        // stays Quiet although "Loud" is stored, so this reader leaves enums as they are.
        Assert.Equal((0.25f, 42, false, Mode.Quiet), (config.Audio.Volume, config.Count, config.Enabled, config.Mode));
        // Apart from switches, a setting without a stored text keeps its value.
        Assert.Equal("default", config.Name);
    }

    [Fact]
    public void AStoredTextThatIsNoNumberEndsTheLoadAtThatSetting()
    {
        var config = new Sample();
        Preferences.SetString($"{typeof(Sample).FullName}/Count", "abc");

        // The parse error reaches the caller; it is not swallowed in favour of the default.
        Assert.Throws<FormatException>(() => DebugConfig.Load([config], DebugConfig.CreatePlatformReader()));
    }

    [Fact]
    public void SettingsAreArrangedInScreensAndGroupsThatAlternateWithDepth()
    {
        var root = new DebugConfig.Group("Root");

        DebugConfig.FindSettings(new Sample(), root);
        DebugConfig.FindSettings(new Other(), root);
        DebugConfig.FindSettings(new Plain(), root);

        // Sample and Other both name "Sound" and must share one group, since Single fails on a
        // second.
        var group = Assert.IsType<DebugConfig.Group>(Assert.Single(root.Settings, setting => setting.Name == "Sound"));
        Assert.Equal(["Sample settings", "Other settings"], group.Settings.Select(screen => screen.Name));
        var screen = Assert.IsType<DebugConfig.Screen>(group.Settings[0]);
        var audio = Assert.IsType<DebugConfig.Group>(screen.Settings.Single(setting => setting.Name == "Audio"));
        // Audio lies inside a screen and so becomes a group. Under Plain, itself a group, the same
        // type becomes a screen.
        Assert.IsNotType<DebugConfig.Screen>(audio);
        Assert.Equal("Volume", Assert.Single(audio.Settings).Name);
        Assert.Equal($"{typeof(Sample).FullName}/Audio.Volume", ((DebugConfig.Value)audio.Settings[0]).Key);

        // Without metadata the type name serves as the title, directly under the root.
        var plain = Assert.IsType<DebugConfig.Group>(root.Settings.Single(setting => setting.Name == nameof(Plain)));
        Assert.IsType<DebugConfig.Screen>(plain.Settings.Single(setting => setting.Name == "Audio"));
    }

    private enum Mode
    {
        Quiet,
        Loud,
    }

    [ConfigMetaData("Sample settings", "Sound")]
    private sealed class Sample
    {
        public bool Enabled = true;
        public int Count = 1;
        public string Name = "default";
        public Mode Mode = Mode.Quiet;
        public AudioSettings Audio = new();
    }

    [ConfigMetaData("Other settings", "Sound")]
    private sealed class Other
    {
        public int Level = 3;
    }

    private sealed class Plain
    {
        public AudioSettings Audio = new();
    }

    private sealed class AudioSettings
    {
        [ConfigValueMetaData("Half", 0.5f)]
        public float Volume = 1;
    }
}
