using System.Globalization;

namespace Gridvale.QA;

/// <summary>The rules by which the server steers the edited team's next draws, as last read back from it.</summary>
public sealed record GachaDebugSettings
{
    public bool AthleteForceDupes { get; init; }
    public bool AthleteForceId { get; init; }
    public int AthleteForceIdValue { get; init; }
    public bool AthleteForcePosition { get; init; }
    public int AthleteForcePositionValue { get; init; }
    public bool AthleteForceRarity { get; init; }
    public int AthleteForceRarityValue { get; init; }
    public bool AthleteForceLegends { get; init; }
    public bool PlayForceDupes { get; init; }
    public bool PlayForceId { get; init; }
    public int PlayForceIdValue { get; init; }
    public bool PlayForceRarity { get; init; }
    public int PlayForceRarityValue { get; init; }
}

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

    public GachaDebugSettings Settings => m_gachaSettings ?? new();

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugGachaMenu();
        var page = QaKit.Page(
            "Recruitment",
            manager,
            Kit.Heading().Saying("Athletes"),
            QaKit.Line("Duplicates", QaKit.Switch("AthleteDupes").As(out menu.AthleteForceDupesToggle)),
            QaKit.Line(
                "Athlete id",
                QaKit.Input("AthleteId", 200).As(out menu.AthleteForceIdText),
                QaKit.Switch("AthleteForceId").As(out menu.AthleteForceIdToggle)),
            QaKit.Line(
                "Position",
                QaKit.Choice("AthletePosition", [], width: 240).As(out menu.AthletePositionDropdown),
                QaKit.Switch("AthleteForcePosition").As(out menu.AthleteForcePoisitionToggle)),
            QaKit.Line(
                "Rarity",
                QaKit.Choice("AthleteRarity", [], width: 240).As(out menu.AthleteRarityDropdown),
                QaKit.Switch("AthleteForceRarity").As(out menu.AthleteForceRarityToggle)),
            QaKit.Line("Legends", QaKit.Switch("AthleteLegends").As(out menu.AthleteForceLegendsToggle)),
            QaKit.Action("Upload athlete rules", menu.UploadAthlete),
            Kit.Heading().Saying("Plays"),
            QaKit.Line("Duplicates", QaKit.Switch("PlayDupes").As(out menu.PlayForceDupesToggle)),
            QaKit.Line(
                "Play id",
                QaKit.Input("PlayId", 200).As(out menu.PlayForceIdText),
                QaKit.Switch("PlayForceId").As(out menu.PlayForceIdToggle)),
            QaKit.Line(
                "Rarity",
                QaKit.Choice("PlayRarity", [], width: 240).As(out menu.PlayRarityDropdown),
                QaKit.Switch("PlayForceRarity").As(out menu.PlayForceRarityToggle)),
            QaKit.Action("Upload play rules", menu.UploadPlay),
            Kit.Buttons(
                QaKit.Action("Upload all", menu.Upload),
                QaKit.Action("Read rules", menu.Sync),
                QaKit.Action("Reset rules", menu.Reset)),
            Kit.Buttons(
                QaKit.Action("Reset offers", menu.ResetOffers),
                QaKit.Action("Reset scout", menu.ResetFreeScoutTimer)));
        page.Add(menu);
        return page;
    }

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
        AthleteForceDupesToggle.IsOn = settings.AthleteForceDupes;
        AthleteForceIdToggle.IsOn = settings.AthleteForceId;
        AthleteForceIdText.Text = settings.AthleteForceIdValue.ToString(CultureInfo.InvariantCulture);
        AthleteForcePoisitionToggle.IsOn = settings.AthleteForcePosition;
        AthletePositionDropdown.Value = settings.AthleteForcePositionValue;
        AthleteForceRarityToggle.IsOn = settings.AthleteForceRarity;
        AthleteRarityDropdown.Value = settings.AthleteForceRarityValue;
        AthleteForceLegendsToggle.IsOn = settings.AthleteForceLegends;
        PlayForceDupesToggle.IsOn = settings.PlayForceDupes;
        PlayForceIdToggle.IsOn = settings.PlayForceId;
        PlayForceIdText.Text = settings.PlayForceIdValue.ToString(CultureInfo.InvariantCulture);
        PlayForceRarityToggle.IsOn = settings.PlayForceRarity;
        PlayRarityDropdown.Value = settings.PlayForceRarityValue;
    }

    public void UploadAthlete() => SendRules(athlete: true, play: false);

    public void UploadPlay() => SendRules(athlete: false, play: true);

    public void Upload() => SendRules(athlete: true, play: true);

    public void Reset()
    {
        ClearInput();
        Upload();
    }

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
            if (!TryId(AthleteForceIdToggle, AthleteForceIdText, out object? id))
            {
                return null;
            }

            section["athlete"] = new JsonObject
            {
                ["dupes"] = AthleteForceDupesToggle.IsOn,
                ["id"] = id,
                ["position"] = AthleteForcePoisitionToggle.IsOn ? AthletePositionDropdown.Value : null,
                ["rarity"] = AthleteForceRarityToggle.IsOn ? AthleteRarityDropdown.Value : null,
                ["legend"] = AthleteForceLegendsToggle.IsOn ? true : null,
            };
        }

        if (play)
        {
            if (!TryId(PlayForceIdToggle, PlayForceIdText, out object? id))
            {
                return null;
            }

            section["play"] = new JsonObject
            {
                ["dupes"] = PlayForceDupesToggle.IsOn,
                ["id"] = id,
                ["rarity"] = PlayForceRarityToggle.IsOn ? PlayRarityDropdown.Value : null,
            };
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

    private static string[] Names<T>(int count)
        where T : struct, Enum => [.. Enumerable.Range(0, count).Select(value => ((T)(object)value).ToString())];

    private static bool Flag(JsonObject part, string key) => part.GetValueOrDefault(key) is true;

    private static bool IsNumber(JsonObject part, string key) => part.GetValueOrDefault(key) is long or int or double;

    private static bool TryId(Toggle toggle, TextField field, out object? id)
    {
        id = null;
        if (!toggle.IsOn)
        {
            return true;
        }

        if (!int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            return false;
        }

        id = value;
        return true;
    }

    private void SendRules(bool athlete, bool play)
    {
        if (GachaSection(athlete, play) is { } section)
        {
            UpdateUser(new Dictionary<string, object?> { ["gacha"] = section }, null);
        }
    }
}

/// <summary>Stands where a live-event popup would be launched: events are not opened by hand on this device.</summary>
public sealed class DebugEventPopupMenu : DebugBaseMenu
{
    public TextField EventIdInput = null!;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugEventPopupMenu();
        var page = QaKit.Page(
            "Events",
            manager,
            QaKit.Line("Event id", QaKit.Input("EventIdInput", 360).As(out menu.EventIdInput)),
            QaKit.Action("Launch popup", menu.LaunchPopup));
        page.Add(menu);
        return page;
    }

    public void LaunchPopup() => EventIdInput.Placeholder?.Get<SmartText>()?.Text = "UNAVAILABLE ON DEVICE";
}
