namespace Gridvale.Services;

/// <summary>Keeps a copy of the login outside the game's files, and notices when that is another account's.</summary>
public abstract partial class CloudSaveManager : Component
{
    private bool m_popupActive;

    public enum State
    {
        WaitingForAuth,
        Ready,
        Cleanup,
    }

    /// <summary>Raised when the device's stored login has become the cloud account's.</summary>
    public event Action<Profile>? OnCloudConflictResolved;

    public State CurrentState { get; protected set; }
    public Profile? LocalProfile { get; private set; }
    public Profile? ServerProfile { get; private set; }
    public bool HasConflict => LocalProfile is not null && ServerProfile is not null;
    public bool ShouldShowConflictPopup => HasConflict && !m_popupActive;

    protected static User? AuthenticatedUser =>
        AppManager.OnlineServiceManager.GetQorbitService<UserService>().CurrentUser is { IsAuthenticated: true } user
            ? user
            : null;

    public virtual void Initialise()
    {
        CurrentState = State.WaitingForAuth;
        ClearCachedProfiles();
    }

    public abstract IEnumerator Load();

    /// <summary>Writes the copy. Only a forced write replaces another account's.</summary>
    public abstract void Save(Profile? profile, bool forceWrite);

    /// <summary>Lets the player pick the saved game to continue from.</summary>
    public abstract void ShowUI();

    public void Save() => Save(Profile.GetCurrentProfile(), false);

    public static void SaveCurrentQorbitUserToDisk(bool forceWrite)
    {
        if (AuthenticatedUser is { } user)
        {
            ZTOnlineServiceManager.SaveQorbitUserToDisk(user, forceWrite, true);
        }
    }

    public void ShowConflictPopup()
    {
        if (!ShouldShowConflictPopup)
        {
            return;
        }

        m_popupActive = true;
        if (ServerProfile!.Metadata.IsNewProfile)
        {
            // An account that never played a match is not worth a question.
            ChooseProfile(LocalProfile!);
        }
        else
        {
            AppManager.TransitionManager.ShowPopupWhenIdle("ConflictPopup");
        }
    }

    public void ChooseProfile(Profile profile)
    {
        OnCloudProfileChosen(profile);
        if (profile.Equals(ServerProfile))
        {
            ReLogin(profile);
        }
        else
        {
            SaveCurrentQorbitUserToDisk(forceWrite: true);
        }
    }

    /// <summary>Makes the profile's login the device's own. The running session stays as it is.</summary>
    public void ReLogin(Profile profile)
    {
        if (profile.GetUser() is { } user)
        {
            ZTOnlineServiceManager.SaveQorbitUserToDisk(user, true, true);
            OnCloudConflictResolved?.Invoke(profile);
        }
    }

    public void ClearCachedProfiles()
    {
        LocalProfile = ServerProfile = null;
        m_popupActive = false;
    }

    /// <summary>
    /// Asks for the summaries of the device's account and of another, which together make a conflict.
    /// </summary>
    public IEnumerator FetchProfiles(
        Profile serverProfile, Action<Profile>? onProfileAssigned = null, Action<bool>? onRequestSent = null)
    {
        var session = AppManager.OnlineServiceManager;
        yield return Wait.Until(() => session.IsOnline && AuthenticatedUser is not null);

        long localId = AuthenticatedUser!.QorbitID;
        bool differ = localId != serverProfile.QorbitID;
        if (differ)
        {
            session.GetZTService<ZTUserService>().GetUserMetaData([localId, serverProfile.QorbitID], OnSummaries);
        }

        onRequestSent?.Invoke(differ);

        void OnSummaries(JsonObject? reply)
        {
            foreach (var entry in reply.GetObjects("user_data"))
            {
                long id = entry.GetLong("qorbit_id", -1);
                if (id == localId || id == serverProfile.QorbitID)
                {
                    var profile = id == localId ? LocalProfile = new Profile(id) : ServerProfile = serverProfile;
                    profile.Metadata.SetData(entry);
                    onProfileAssigned?.Invoke(profile);
                }
            }
        }
    }

    protected abstract void OnCloudProfileChosen(Profile profile);
}
