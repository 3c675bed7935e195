namespace Gridvale.App;

/// <summary>The settings that belong to this device rather than to the account. Whoever changes one saves.</summary>
public sealed class ZTSettingsManager
{
    private const string c_recordDraftKey = "RecordDraft";

    private bool m_recordRecruitmentDraft;

    public event Action? SettingsSavedEvent;

    public bool SoundEffectsEnabled { get; set; } = true;
    public bool MusicEnabled { get; set; } = true;
    public float SoundEffectsVolume { get; set; } = 1;
    public float MusicVolume { get; set; } = 1;
    public bool ColourBlindMode { get; set; }

    /// <summary>How many rewarded videos were watched to their end; the count stops at two.</summary>
    public int IVIWatched { get; set; }

    /// <summary>Unlike the others, saved as soon as it is set.</summary>
    public bool RecordRecruitmentDraft
    {
        get => m_recordRecruitmentDraft;
        set
        {
            m_recordRecruitmentDraft = value;
            Save();
        }
    }

    public void Load()
    {
        SoundEffectsEnabled = Preferences.GetInt("SoundEffectsEnabled", 1) == 1;
        MusicEnabled = Preferences.GetInt("MusicEnabled", 1) == 1;
        SoundEffectsVolume = Preferences.GetFloat("SoundEffectsVolume", 1);
        MusicVolume = Preferences.GetFloat("MusicVolume", 1);
        m_recordRecruitmentDraft = Preferences.GetInt(c_recordDraftKey) == 1;
        IVIWatched = Preferences.GetInt("IVIWatched");
        ColourBlindMode = Preferences.GetInt("ColourBlindMode") == 1;
        AppManager.AudioManager.UpdateVolume();
    }

    public void Save()
    {
        Preferences.SetInt("SoundEffectsEnabled", SoundEffectsEnabled ? 1 : 0);
        Preferences.SetInt("MusicEnabled", MusicEnabled ? 1 : 0);
        Preferences.SetFloat("SoundEffectsVolume", SoundEffectsVolume);
        Preferences.SetFloat("MusicVolume", MusicVolume);
        Preferences.SetInt(c_recordDraftKey, m_recordRecruitmentDraft ? 1 : 0);
        Preferences.SetInt("IVIWatched", IVIWatched);
        Preferences.SetInt("ColourBlindMode", ColourBlindMode ? 1 : 0);
        Preferences.Save();
        SettingsSavedEvent?.Invoke();
    }
}
