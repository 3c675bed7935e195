using System.Text;

namespace Gridvale.Services;

/// <summary>The cloud save that lives in one saved game of the platform's games service.</summary>
public sealed partial class CloudSaveManagerAndroid : CloudSaveManager
{
    public const string Filename = "GridvaleSaveFile";
    public const string CoverImageFilename = "SavedGameCoverImage.png";
    public const int MaxDisplayedSavedGames = 1;
    public const bool AllowCreateSavedGames = false;
    public const bool AllowDeleteSavedGames = true;

    private const float c_secondsBetweenFocusSaves = 60;

    private bool m_isSubscribed;
    private float m_nextFocusSave;

    /// <summary>Set by the host. Without it nothing is saved.</summary>
    public static ISavedGameClient? Client { get; set; }

    /// <summary>The saved game as it was last read or written.</summary>
    public SavedGame? CurrentSavedGame { get; private set; }

    private static string SavedGameUITitle => Texts.Get("Profile_LoadProfile");

    private static string SavedGameUIDescription => Texts.Get("Prestige_PrestigeValue", AppManager.User.PrestigeLevel);

    // The stored total grows only as a session ends, and a whole evening can be one session, so the running one counts.
    private static TimeSpan SavedGameUIPlayTime => TimeSpan.FromSeconds(AppManager.TrackingManager.TotalPlayTime);

    public override void Initialise()
    {
        base.Initialise();
        m_tasks.Clear();
        var platform = AppManager.PlatformServices;
        if (!m_isSubscribed)
        {
            m_isSubscribed = true;
            platform.OnAuthenticated += OnAuthenticated;
            platform.OnQuittingGame += OnQuittingGame;
        }

        // A sign-in from before a retry or a reload is not announced a second time.
        OnAuthenticated(platform.IsAuthenticated);
    }

    public override IEnumerator Load()
    {
        var task = new LoadTask();
        AddTask(task);
        yield return Wait.While(() => m_tasks.Contains(task));
    }

    public override void Save(Profile? profile, bool forceWrite)
    {
        if (profile is not null)
        {
            AddTask(new SaveTask(profile, forceWrite && CurrentState == State.Ready));
        }
    }

    public override void ShowUI() => StartRoutine(ShowPickerOnceSaved());

    protected override void OnCloudProfileChosen(Profile profile)
    {
        if (profile.AdditionalData is SavedGame game)
        {
            game.ConflictResolver?.Invoke(game.Metadata);
        }
    }

    // A desktop window changes focus all the time, and the login hardly ever changes with it.
    protected override void OnHostFocused(bool focused)
    {
        if (Time.Real >= m_nextFocusSave)
        {
            m_nextFocusSave = Time.Real + c_secondsBetweenFocusSaves;
            SaveCurrentQorbitUserToDisk(forceWrite: false);
        }
    }

    // The picker shows the words of the last save, and the team may have climbed a level since: it is saved first.
    private IEnumerator ShowPickerOnceSaved()
    {
        Save();
        yield return Wait.While(() =>
            CurrentState == State.Ready && (m_tasks.Count > 0 || m_worker is { IsRunning: true }));
        Client?.ShowPicker(
            SavedGameUITitle,
            MaxDisplayedSavedGames,
            AllowCreateSavedGames,
            AllowDeleteSavedGames,
            picked => StartRoutine(ContinueFrom(picked)));
    }

    private static byte[]? SavedGameCoverImage() =>
        AppManager.DatabaseManager.ShareImageTextureManager.Bundle?.GetBytes(
            Path.GetFileNameWithoutExtension(CoverImageFilename));

    private void OnAuthenticated(bool success)
    {
        if (success && CurrentState != State.Cleanup)
        {
            CurrentState = State.Ready;
            StartRoutine(Load());
        }
    }

    private IEnumerator ContinueFrom(SavedGameMetadata? picked)
    {
        if (picked is null)
        {
            yield break;
        }

        yield return OpenAndRead(picked.Filename);
        if (CurrentSavedGame is { Profile: { } profile, IsLocal: false })
        {
            ReLogin(profile);
        }
    }

    // Leaves no current saved game unless it was really read: what could not be read must not be written over.
    private IEnumerator OpenAndRead(string name)
    {
        CurrentSavedGame = null;
        bool finished = Client is null;
        Client?.Open(name, conflict => finished |= !TrySettle(conflict), OnOpened);
        yield return Wait.Until(() => finished);

        void OnOpened(SavedGameMetadata? metadata)
        {
            if (metadata is null)
            {
                finished = true;
                return;
            }

            Client!.Read(metadata, data =>
            {
                CurrentSavedGame = data is null ? null : new SavedGame(metadata, data);
                finished = true;
            });
        }
    }

    // False when the choice is the player's, who may never be asked; nothing waits for that.
    private bool TrySettle(SavedGameConflict conflict)
    {
        var opened = new SavedGame(conflict.Opened, conflict.OpenedData, conflict.ChooseMetadata);
        var other = new SavedGame(conflict.Conflicting, conflict.ConflictingData, conflict.ChooseMetadata);
        if (opened.Profile is null && other.Profile is null)
        {
            return false;
        }

        if (opened.Profile is null || other.Profile is null || opened.Profile.Equals(other.Profile))
        {
            conflict.ChooseMetadata((opened.Profile is null ? other : opened).Metadata);
            return true;
        }

        StartRoutine(FetchProfiles(other.Profile, Attach, sent =>
        {
            if (!sent)
            {
                StartRoutine(FetchProfiles(opened.Profile, Attach));
            }
        }));
        return false;

        void Attach(Profile profile) =>
            profile.AdditionalData = new[] { other, opened }.FirstOrDefault(game => profile.Equals(game.Profile));
    }

    private IEnumerator Write(SaveTask task)
    {
        if (CurrentSavedGame is not { Metadata.IsOpen: true })
        {
            yield return OpenAndRead(Filename);
        }

        if (CurrentSavedGame is not { Metadata.IsOpen: true } current)
        {
            yield break;
        }

        if (!task.ForceWrite && current.Profile is { } saved && !saved.Equals(task.Profile))
        {
            StartRoutine(FetchProfiles(saved));
            yield break;
        }

        bool finished = false;
        byte[] data = Encoding.UTF8.GetBytes(task.Profile.SerialisedProfile);
        // A save made as the game starts comes before the team's record: it keeps the words of the save before it.
        string description = AppManager.User.HasPrestigeLevel || current.Metadata.Description.Length == 0
            ? SavedGameUIDescription
            : current.Metadata.Description;
        var update = new SavedGameUpdate(description, SavedGameUIPlayTime, SavedGameCoverImage());
        Client!.Commit(current.Metadata, update, data, committed =>
        {
            CurrentSavedGame = committed is null ? null : new SavedGame(committed, data);
            finished = true;
        });
        yield return Wait.Until(() => finished);
    }

    /// <summary>One version of the saved game and the account in it, if it holds one.</summary>
    public sealed class SavedGame(SavedGameMetadata metadata, byte[]? data, Action<SavedGameMetadata>? resolver = null)
    {
        public SavedGameMetadata Metadata => metadata;
        public Action<SavedGameMetadata>? ConflictResolver => resolver;

        public Profile? Profile { get; } =
            data is { Length: > 0 } && new Profile(Encoding.UTF8.GetString(data)) is { IsValid: true } profile
                ? profile
                : null;

        public bool IsLocal => Profile is not null && Profile.QorbitID == AuthenticatedUser?.QorbitID;
    }
}
