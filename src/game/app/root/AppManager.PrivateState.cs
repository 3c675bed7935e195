/*
 * Synchronises the user's private state with the backend and, once that succeeds, applies what
 * tracking storage holds to the rest of the game. The throttled public call and start-up both go
 * through SynchronisePrivateUserState, whose answer arrives in OnPrivateUserStateSynced. That
 * callback applies the state or asks for one resolve, which answers to the same callback, with
 * m_hasTriedResolving telling the two rounds apart.
 */
using System.Globalization;
using SyncState = Qorbit.PrivateUserStateService.SyncState;

namespace Gridvale.App;

public sealed partial class AppManager
{
    private const float c_delayBetweenPrivateUserStateWrites = 60;
    private const string c_firstUseKey = "a:dus";

    private float m_nextPrivateUserStateWrite;
    private bool m_hasTriedResolving;

    private static PrivateUserStateService PrivateState =>
        OnlineServiceManager.GetQorbitService<PrivateUserStateService>();

    /// <summary>Backs the user's private state up, at most once a minute.</summary>
    public static void StorePrivateUserState()
    {
        // A call that comes early or offline is dropped, not queued: after a write at 100 seconds,
        // calls do nothing until the clock passes 160.
        if (Time.Real > Instance.m_nextPrivateUserStateWrite && OnlineServiceManager.IsQorbitOnline)
        {
            Instance.SynchronisePrivateUserState(c_delayBetweenPrivateUserStateWrites);
        }
    }

    private void SynchronisePrivateUserState(float delayBeforeNext)
    {
        m_hasTriedResolving = false;
        m_nextPrivateUserStateWrite = Time.Real + delayBeforeNext;
        PrivateState.Synchronise(OnPrivateUserStateSynced, false);
    }

    private void OnPrivateUserStateSynced(bool success, SyncState state, JsonObject? localData, JsonObject? serverData)
    {
        if (success)
        {
            ApplyPrivateUserState();
        }
        else if (state != SyncState.LocalOnly && !m_hasTriedResolving)
        {
            // A resolve that fails reports here too; it waits for the next synchronisation rather than loop.
            m_hasTriedResolving = true;
            // The server's copy wins only on ConflictedServer with at least one entry; null or
            // empty server data falls to the client's copy.
            var choice = state == SyncState.ConflictedServer && serverData is { Count: > 0 }
                ? PrivateUserStateService.ResolveChoice.Server
                : PrivateUserStateService.ResolveChoice.Client;
            PrivateState.Resolve(choice, OnPrivateUserStateSynced);
        }
    }

    private static void ApplyPrivateUserState()
    {
        TrackingManager.Initialise();
        var storage = TrackingManager.Storage;
        if (string.IsNullOrEmpty(storage.GetString(c_firstUseKey)))
        {
            // Written only while the key is empty, so the first day stays. Date drops the time of
            // day, so the text ends in 00:00:00.
            string today = Time.LocalNow.Date.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
            storage.SetString(c_firstUseKey, today);
        }

        User.AthleteCollection.LoadSeenLegends(storage.GetString(AthleteCollection.SeenLegendsStorageKey));
        User.PlayCollection.LoadSeenPlays(storage.GetString(PlayCollection.SeenPlaysStorageKey));
        OffersManager.Initialise();

        // A saved, non-empty choice wins over the system language.
        string language = storage.GetString(LanguageDatabase.StorageKey) is { Length: > 0 } chosen
            ? chosen
            : LanguageSystemInterface.CurrentZTSupportedSystemLanguageName;
        Preferences.SetString(LanguageDatabase.StorageKey, language);
        if (DatabaseManager.LanguageDatabase.CurrentLanguageResource != language)
        {
            DatabaseManager.LanguageDatabase.SetLanguage(language);
        }
    }
}
