/*
 * Keeps the user's levels on the training, stadium and uniform tracks, and which team designs and
 * logos are unlocked or already seen. LoadCampus takes the levels from the server's profile and
 * calls FindUpgrades, which looks up their steps in the upgrade database and opens designs by the
 * uniform step. The seen flags take another path: LoadSeenUnlocks reads them from KeyValueStorage
 * when the user is constructed, and each newly seen item is written back there.
 */
namespace Gridvale.Data;

// The campus upgrades, and the uniforms and logos that they unlock.
public sealed partial class ZTUser
{
    /// <summary>
    /// Read only when the saved style flags are zero; see LoadSeenUnlocks.
    /// </summary>
    private const string c_lastUnlockedUniformKey = "uni:lu";
    private const string c_seenStylesKey = "uni:u_s";
    private const string c_seenLogosKey = "uni:u_l";
    private const int c_lastStartingUniform = 3;

    /// <summary>
    /// Indexed by design or logo number. The unlocks are built up in memory from the uniform step
    /// and the VIP masks, while the seen flags mirror what KeyValueStorage holds.
    /// </summary>
    private FlagArray m_uniformStyleUnlocks;
    private FlagArray m_uniformLogoUnlocks;
    private FlagArray m_uniformStyleSeenUnlocks;
    private FlagArray m_uniformLogoSeenUnlocks;

    public int CurrentTrainingLevel { get; private set; }
    public CampusUpgradeDefinition? CurrentTrainingUpgrade { get; private set; }

    /// <summary>Null at the top of the track.</summary>
    public CampusUpgradeDefinition? NextTrainingUpgrade { get; private set; }

    public int CurrentStadiumLevel { get; private set; }
    public CampusUpgradeDefinition? CurrentStadiumUpgrade { get; private set; }

    /// <summary>Null at the top of the track.</summary>
    public CampusUpgradeDefinition? NextStadiumUpgrade { get; private set; }

    public int CurrentUniformLevel { get; private set; }
    /// <summary>
    /// Not nullable, unlike the other two tracks: a level without a step gets an empty definition,
    /// so that Effect can be read without a check.
    /// </summary>
    public CampusUpgradeDefinition CurrentUniformUpgrade { get; private set; } = new();

    public bool HasNewUniformUnlocks => HasNewUniformStyleUnlocks || HasNewUniformLogoUnlocks;
    public bool HasNewUniformStyleUnlocks => m_uniformStyleUnlocks.HasMoreFlags(m_uniformStyleSeenUnlocks);
    public bool HasNewUniformLogoUnlocks => m_uniformLogoUnlocks.HasMoreFlags(m_uniformLogoSeenUnlocks);

    private static CampusUpgradeDatabase Upgrades => AppManager.DatabaseManager.CampusUpgradeDatabase;

    /// <summary>Looks up the steps of the current levels. Designs, once unlocked, stay so.</summary>
    public void FindUpgrades()
    {
        CurrentTrainingUpgrade = Upgrades.GetUpgrade(CampusUpgradeType.Training, CurrentTrainingLevel);
        NextTrainingUpgrade = Upgrades.GetUpgrade(CampusUpgradeType.Training, CurrentTrainingLevel + 1);
        CurrentStadiumUpgrade = Upgrades.GetUpgrade(CampusUpgradeType.Stadium, CurrentStadiumLevel);
        NextStadiumUpgrade = Upgrades.GetUpgrade(CampusUpgradeType.Stadium, CurrentStadiumLevel + 1);
        CurrentUniformUpgrade = Upgrades.GetUpgrade(CampusUpgradeType.Uniform, CurrentUniformLevel) ?? new();
        // Switches flags on and none off, so VIP designs survive a later profile, and a fall in
        // level closes nothing. CopyBracketTeam, for one, sets the level back to 0 and then comes
        // here.
        m_uniformStyleUnlocks.SetFlags(true, FlagArray.UpTo(CurrentUniformUpgrade.Effect));
    }

    public void GetUniformStyleUnlocked(int index, out bool unlocked, out bool seen) =>
        (unlocked, seen) = (m_uniformStyleUnlocks[index], m_uniformStyleSeenUnlocks[index]);

    public void GetUniformLogoUnlocked(int index, out bool unlocked, out bool seen) =>
        (unlocked, seen) = (m_uniformLogoUnlocks[index], m_uniformLogoSeenUnlocks[index]);

    public void SetUniformStyleUnlockedSeen(int index)
    {
        m_uniformStyleSeenUnlocks[index] = true;
        // The whole set is saved as one number at every change, so there is no separate save step
        // to remember.
        KeyValueStorage.SetValue(c_seenStylesKey, m_uniformStyleSeenUnlocks.Value);
    }

    public void SetUniformLogoUnlockedSeen(int index)
    {
        m_uniformLogoSeenUnlocks[index] = true;
        KeyValueStorage.SetValue(c_seenLogosKey, m_uniformLogoSeenUnlocks.Value);
    }

    /// <summary>The prestige level that a design needs.</summary>
    public int GetUniformUnlockRequirement(int uniformLevel) =>
        Upgrades.GetPrestigeRequirementForEffect(CampusUpgradeType.Uniform, uniformLevel);

    /// <summary>Opens the colour map's VIP designs and logos, which every user may wear.</summary>
    public void EnableVIPUniformUnlocks()
    {
        // Adds to the designs that the uniform level has opened. The masks come from the colour
        // map that is current at the time of the call.
        m_uniformStyleUnlocks.SetFlags(true, ColorMap.Current.GetVIPDesignsMask());
        m_uniformLogoUnlocks.SetFlags(true, ColorMap.Current.GetVIPLogosMask());
    }

    private void LoadCampus(JsonObject data)
    {
        CurrentTrainingLevel = data.GetInt("training_level", CurrentTrainingLevel);
        CurrentStadiumLevel = data.GetInt("stadium_level", CurrentStadiumLevel);
        CurrentUniformLevel = data.GetInt("uniform_level", CurrentUniformLevel);
        // Must follow all three levels, because the lookups use them. A level that the profile
        // leaves out keeps its value and is simply looked up again.
        FindUpgrades();
    }

    private void LoadSeenUnlocks()
    {
        m_uniformLogoSeenUnlocks = KeyValueStorage.GetValue(c_seenLogosKey, 0L).ToInt64();
        m_uniformStyleSeenUnlocks = KeyValueStorage.GetValue(c_seenStylesKey, 0L).ToInt64();
        if (m_uniformStyleSeenUnlocks.Value == 0)
        {
            // Older stores hold only the last design seen.
            m_uniformStyleSeenUnlocks =
                FlagArray.UpTo(KeyValueStorage.GetValue(c_lastUnlockedUniformKey, c_lastStartingUniform));
            // Saved in the newer form, so that later starts read the flags directly.
            KeyValueStorage.SetValue(c_seenStylesKey, m_uniformStyleSeenUnlocks.Value);
        }
    }
}
