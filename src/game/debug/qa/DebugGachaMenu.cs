/*
 * Keeps the last known draw rules in one settings record and moves them between that record, the
 * controls and the server. Initialise fills the dropdowns and ClearInput shows the record; an
 * upload builds its section from the controls, not from the record. The record changes when
 * SyncWithServer receives a reply with rules, which then redraws the controls, so edits not yet
 * uploaded are lost at that point. Athlete and play rules share the nested Forcing type, which
 * reads and writes one set of controls.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>Sets the rules that steer the edited team's next draws, and resets its offers and free scout.</summary>
public sealed class DebugGachaMenu : DebugBaseMenu
{
    public Toggle AthleteForceDupesToggle = null!;
    public Toggle AthleteForceIdToggle = null!;
    public TextField AthleteForceIdText = null!;
    public Toggle AthleteForcePoisitionToggle = null!;
    public Dropdown AthletePositionDropdown = null!;
    public Toggle AthleteForceRarityToggle = null!;
    public Dropdown AthleteRarityDropdown = null!;
    public Toggle AthleteForceLegendsToggle = null!;
    public Toggle PlayForceDupesToggle = null!;
    public Toggle PlayForceIdToggle = null!;
    public TextField PlayForceIdText = null!;
    public Toggle PlayForceRarityToggle = null!;
    public Dropdown PlayRarityDropdown = null!;

    private GachaDebugSettings? m_gachaSettings;
    private UiRecruitmentManager? m_recruitManager;

    /// <summary>
    /// Before Initialise has stored a record, each read gives fresh defaults that are not kept.
    /// </summary>
    public GachaDebugSettings Settings => m_gachaSettings ?? new();

    /// <summary>
    /// Made anew on each use without losing anything: it holds the controls and no values, so Show
    /// and Section work on the same widgets.
    /// </summary>
    private Forcing Athletes => new(
        AthleteForceDupesToggle, AthleteForceIdToggle, AthleteForceIdText, AthleteForceRarityToggle, AthleteRarityDropdown);

    private Forcing Plays =>
        new(PlayForceDupesToggle, PlayForceIdToggle, PlayForceIdText, PlayForceRarityToggle, PlayRarityDropdown);

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        m_gachaSettings ??= new GachaDebugSettings();
        AthletePositionDropdown.Options = Names<AthletePosition>(AthleteTeam.Size);
        AthleteRarityDropdown.Options = Names<AthleteRarity>(5);
        PlayRarityDropdown.Options = Names<PlayRarity>(3);
        ClearInput();
    }

    public void ClearInput()
    {
        var settings = Settings;
        Athletes.Show(
            settings.AthleteForceDupes,
            settings.AthleteForceId,
            settings.AthleteForceIdValue,
            settings.AthleteForceRarity,
            settings.AthleteForceRarityValue);
        AthleteForcePoisitionToggle.IsOn = settings.AthleteForcePosition;
        AthletePositionDropdown.Value = settings.AthleteForcePositionValue;
        AthleteForceLegendsToggle.IsOn = settings.AthleteForceLegends;
        Plays.Show(
            settings.PlayForceDupes,
            settings.PlayForceId,
            settings.PlayForceIdValue,
            settings.PlayForceRarity,
            settings.PlayForceRarityValue);
    }

    public void UploadAthlete() => SendRules(athlete: true, play: false);

    public void UploadPlay() => SendRules(athlete: false, play: true);

    public void Upload() => SendRules(athlete: true, play: true);

    /// <summary>
    /// Puts the controls back to the stored record and uploads that, so what is sent is the last
    /// rules read, or the defaults if none have been.
    /// </summary>
    public void Reset()
    {
        ClearInput();
        Upload();
    }

    /// <summary>
    /// Sends the key with null in place of rules. SendRules never does so, as it makes no request
    /// when the section is null.
    /// </summary>
    public void Sync() => UpdateUser(new Dictionary<string, object?> { ["gacha"] = null }, null);

    public void ResetOffers() => UpdateUser(new Dictionary<string, object?> { ["reset_offers"] = true }, "Resetting offers");

    public void ResetFreeScoutTimer() =>
        UpdateUser(new Dictionary<string, object?> { ["reset_scout"] = true }, "Resetting scout");

    /// <summary>The "gacha" section from the controls; null when a forced id is not a number.</summary>
    public JsonObject? GachaSection(bool athlete, bool play)
    {
        var section = new JsonObject();
        if (athlete)
        {
            // A forced id that does not parse ends the whole build, so with both kinds asked for,
            // one bad id keeps the other kind's rules back too.
            if (Athletes.Section() is not { } rules)
            {
                return null;
            }

            // An unforced rule is sent as null under its key, not left out; "legend" is therefore
            // true or null, never false.
            rules["position"] = AthleteForcePoisitionToggle.IsOn ? AthletePositionDropdown.Value : null;
            rules["legend"] = AthleteForceLegendsToggle.IsOn ? true : null;
            section["athlete"] = rules;
        }

        if (play)
        {
            if (Plays.Section() is not { } rules)
            {
                return null;
            }

            section["play"] = rules;
        }

        return section;
    }

    public override void SyncWithServer(JsonObject? reply)
    {
        if (reply?.GetObject("gacha") is { } rules)
        {
            var athlete = rules.GetObject("athlete");
            var play = rules.GetObject("play");
            var old = Settings;
            // A part missing from the reply keeps its old values. In a part that is present, the
            // id, position and rarity are forced only if their value is a number, so a null id
            // switches the id rule off, matching the null that Section sends.
            m_gachaSettings = old with
            {
                AthleteForceDupes = athlete is null ? old.AthleteForceDupes : Flag(athlete, "dupes"),
                AthleteForceLegends = athlete is null ? old.AthleteForceLegends : Flag(athlete, "legend"),
                AthleteForceId = athlete is null ? old.AthleteForceId : IsNumber(athlete, "id"),
                AthleteForceIdValue = athlete is null ? old.AthleteForceIdValue : athlete.GetInt("id"),
                AthleteForcePosition = athlete is null ? old.AthleteForcePosition : IsNumber(athlete, "position"),
                AthleteForcePositionValue = athlete is null ? old.AthleteForcePositionValue : athlete.GetInt("position"),
                AthleteForceRarity = athlete is null ? old.AthleteForceRarity : IsNumber(athlete, "rarity"),
                AthleteForceRarityValue = athlete is null ? old.AthleteForceRarityValue : athlete.GetInt("rarity"),
                PlayForceDupes = play is null ? old.PlayForceDupes : Flag(play, "dupes"),
                PlayForceId = play is null ? old.PlayForceId : IsNumber(play, "id"),
                PlayForceIdValue = play is null ? old.PlayForceIdValue : play.GetInt("id"),
                PlayForceRarity = play is null ? old.PlayForceRarity : IsNumber(play, "rarity"),
                PlayForceRarityValue = play is null ? old.PlayForceRarityValue : play.GetInt("rarity"),
            };
            ClearInput();
        }
        else if (Scenes.Loaded.FirstOrDefault()?.Name == "RecruitScreen")
        {
            // Runs for a reply without rules, or none at all, while the recruitment screen is the
            // first loaded scene. The manager is looked up once and kept; if none is found, the
            // next such reply looks again.
            m_recruitManager ??= Scenes.Find<UiRecruitmentManager>();
            m_recruitManager?.Refresh();
        }
    }

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            ClearInput();
        }
    }

    /// <summary>
    /// Names the values from 0 up to count - 1, so a dropdown's index is the enum's number. The
    /// cast through object unboxes an int straight to T, and throws if the enum is not backed by
    /// int.
    /// </summary>
    private static string[] Names<T>(int count)
        where T : struct, Enum => [.. Enumerable.Range(0, count).Select(value => ((T)(object)value).ToString())];

    /// <summary>
    /// Anything but a true boolean, including a missing key, counts as off.
    /// </summary>
    private static bool Flag(JsonObject part, string key) => part.GetValueOrDefault(key) is true;

    private static bool IsNumber(JsonObject part, string key) => part.GetValueOrDefault(key) is long or int or double;

    private void SendRules(bool athlete, bool play)
    {
        if (GachaSection(athlete, play) is { } section)
        {
            UpdateUser(new Dictionary<string, object?> { ["gacha"] = section }, null);
        }
    }

    /// <summary>The rules both kinds of draw share: duplicates, one forced id and one forced rarity.</summary>
    private sealed record Forcing(Toggle Dupes, Toggle ForceId, TextField Id, Toggle ForceRarity, Dropdown Rarity)
    {
        public void Show(bool dupes, bool forceId, int id, bool forceRarity, int rarity)
        {
            Dupes.IsOn = dupes;
            ForceId.IsOn = forceId;
            Id.Text = id.ToString(CultureInfo.InvariantCulture);
            ForceRarity.IsOn = forceRarity;
            Rarity.Value = rarity;
        }

        /// <summary>The rules as the server takes them; null when a forced id is not a number.</summary>
        public JsonObject? Section()
        {
            object? id = null;
            // The text is parsed only while the id is forced, so leftover text does not matter
            // with the switch off. With the id forced at 42 and rarity off, the section holds id
            // 42 and rarity null.
            if (ForceId.IsOn)
            {
                if (!int.TryParse(Id.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                {
                    return null;
                }

                id = value;
            }

            return new JsonObject
            {
                ["dupes"] = Dupes.IsOn,
                ["id"] = id,
                ["rarity"] = ForceRarity.IsOn ? Rarity.Value : null,
            };
        }
    }
}
