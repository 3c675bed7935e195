/*
 * Represents an account in a cloud save, together with the figures shown to the player for it.
 * GetCurrentProfile writes a user's logins into a flat JSON object, and SerialisedProfile turns
 * that into text. The string constructor reads such text back, and GetUser rebuilds the user from
 * it. ProfileMetadata is filled separately through SetData and is not part of the serialised text.
 */
using System.Globalization;

namespace Gridvale.Services;

public abstract partial class CloudSaveManager
{
    /// <summary>One account as the saved game holds it. It contains login tokens, so it must never be logged.</summary>
    public sealed class Profile
    {
        public const string QorbitIDKey = "qorbitid";
        public const string QorbitAuthIDKey = "qorbit_auth_id";
        public const string QorbitAuthTokenKey = "qorbit_auth_token";
        public const string QorbitAuthTypeKey = "qorbit_auth_type";
        public const string QorbitGuidAuthIDKey = "qorbit_guid_auth_id";
        public const string QorbitGuidAuthTokenKey = "qorbit_guid_auth_token";
        public const string QorbitGuidAuthTypeKey = "qorbit_guid_auth_type";

        /// <summary>
        /// Null means that no ID could be read, which keeps that case apart from an ID of 0.
        /// </summary>
        private readonly long? m_qorbitID;

        /// <summary>
        /// Leaves the JSON object empty; whoever serialises the profile must also set QorbitIDKey,
        /// as GetCurrentProfile does.
        /// </summary>
        public Profile(long qorbitID) => m_qorbitID = qorbitID;

        public Profile(string serialised)
        {
            // Text that decodes to something other than an object gives an empty profile, for
            // which IsValid is false.
            DeserialisedProfile = JSON.Deserialise(serialised) as JsonObject ?? [];
            object? id = DeserialisedProfile.GetValueOrDefault(QorbitIDKey);
            // Going through text accepts the ID both as a number and as a string: 42 and "42" give
            // the same result. A missing ID becomes empty text and fails to parse.
            if (long.TryParse(Convert.ToString(id, CultureInfo.InvariantCulture), out long parsed))
            {
                m_qorbitID = parsed;
            }
        }

        /// <summary>
        /// Reads as 0 when there is no ID, so check IsValid before relying on it.
        /// </summary>
        public long QorbitID => m_qorbitID ?? 0;
        public bool IsValid => m_qorbitID is not null;
        public JsonObject DeserialisedProfile { get; } = [];
        /// <summary>
        /// Built anew at each read, so it includes whatever Set has changed since.
        /// </summary>
        public string SerialisedProfile => JSON.Serialise(DeserialisedProfile);
        public ProfileMetadata Metadata { get; } = new();

        /// <summary>Whatever the platform needs to act on a choice of this profile.</summary>
        public object? AdditionalData { get; set; }

        /// <summary>
        /// The profile of the given user, else of the one logged in, else of the device's stored login.
        /// </summary>
        public static Profile? GetCurrentProfile(User? user = null)
        {
            user ??= AuthenticatedUser ?? ZTOnlineServiceManager.LoadQorbitUserFromDisk();
            // Without a user, or with one that lacks a primary login, there is nothing to restore
            // from, so there is no profile.
            if (user?.PrimaryAuthService is not { } primary)
            {
                return null;
            }

            var profile = new Profile(user.QorbitID);
            // The constructor filled only the field; this copy is the one that survives
            // serialising and is read back later.
            profile.Set(QorbitIDKey, user.QorbitID);
            profile.SetLogin(primary, QorbitAuthIDKey, QorbitAuthTokenKey, QorbitAuthTypeKey);
            // The guid login has its own keys, so it can be saved beside a primary login of
            // another type.
            if (user.AllAuthServices.Find(login => login.Type == "guid") is { } guid)
            {
                profile.SetLogin(guid, QorbitGuidAuthIDKey, QorbitGuidAuthTokenKey, QorbitGuidAuthTypeKey);
            }

            // Nothing reads these back, but they are part of the saved game's format.
            profile.Set("sound_enabled", true);
            profile.Set("music_enabled", true);
            profile.Set("sound_volume", 1);
            profile.Set("music_volume", 1);
            profile.Set("language", "");
            profile.Set("record_recruitment", false);
            profile.Set("version", 0);
            return profile;
        }

        /// <summary>
        /// Replaces an existing value. Writing QorbitIDKey here does not change QorbitID, which is
        /// fixed at construction.
        /// </summary>
        public void Set(string key, object? value) => DeserialisedProfile[key] = value;

        /// <summary>The account's logins; null when the primary one is incomplete.</summary>
        public User? GetUser()
        {
            // The primary login is required: a complete guid login alone still gives null.
            if (GetLogin(QorbitAuthIDKey, QorbitAuthTokenKey, QorbitAuthTypeKey) is not { } primary)
            {
                return null;
            }

            var user = new User(primary.Type, primary.ID, primary.Token, QorbitID);
            // The guid login is optional, and an incomplete one is left out.
            if (GetLogin(QorbitGuidAuthIDKey, QorbitGuidAuthTokenKey, QorbitGuidAuthTypeKey) is { } guid)
            {
                user.AllAuthServices.Add(guid);
            }

            return user;
        }

        /// <summary>Profiles of one account are equal, whatever else they hold.</summary>
        public override bool Equals(object? obj) => obj is Profile other && other.QorbitID == QorbitID;

        /// <summary>
        /// Must use the same value as Equals, so that equal profiles meet in a dictionary or set.
        /// </summary>
        public override int GetHashCode() => QorbitID.GetHashCode();

        public override string ToString() => $"Profile {QorbitID}";

        private void SetLogin(UserAuthService login, string idKey, string tokenKey, string typeKey)
        {
            Set(idKey, login.ID);
            Set(tokenKey, login.Token);
            Set(typeKey, login.Type);
        }

        /// <summary>
        /// All three values must be present as strings; if one is missing, the whole login is null.
        /// </summary>
        private UserAuthService? GetLogin(string idKey, string tokenKey, string typeKey) =>
            (Text(typeKey), Text(idKey), Text(tokenKey)) is ({ } type, { } id, { } token)
                ? new UserAuthService(type, id, token)
                : null;

        /// <summary>
        /// A value of another type counts as missing: a login ID stored as the number 123 gives
        /// null, unlike the account ID above.
        /// </summary>
        private string? Text(string key) => DeserialisedProfile.GetValueOrDefault(key) as string;
    }

    /// <summary>The summary by which a player tells two accounts apart.</summary>
    public sealed class ProfileMetadata
    {
        public int PremiumCurrency { get; private set; }
        public int SoftCurrency { get; private set; }
        public int TrainingPoints { get; private set; }
        public int MatchCount { get; private set; }
        /// <summary>
        /// Also true until SetData has supplied a match count, because the count starts at 0.
        /// </summary>
        public bool IsNewProfile => MatchCount == 0;

        public void SetData(JsonObject data)
        {
            var wallet = data.GetObject("wallet");
            // The current value is passed as the fallback, so data without a figure leaves that
            // figure as it was.
            PremiumCurrency = wallet.GetInt("pc", PremiumCurrency);
            SoftCurrency = wallet.GetInt("sc", SoftCurrency);
            TrainingPoints = wallet.GetInt("tp", TrainingPoints);
            MatchCount = data.GetInt("match_count", MatchCount);
        }
    }
}
