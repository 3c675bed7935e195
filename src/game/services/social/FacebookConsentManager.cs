/*
 * Brings the SDK up at most once per component and keeps the outcome in Phase. Initialize either
 * asks the SDK to start or, if it is already up, runs the callback directly, which activates the
 * app.
 */
using Melvon.Social;

namespace Gridvale.Services;

/// <summary>Initialises the social network for a scene that needs it early, and notes how far it got.</summary>
public sealed class FacebookConsentManager : Component
{
    public enum InitialisePhases
    {
        None,
        InitialiseCalled,
        Activated,
        Error,
    }

    public InitialisePhases Phase { get; private set; }

    public void Initialize()
    {
        Log.Debug("[Facebook Consent] Initialize");
        if (SocialNetwork.Sdk.IsInitialised)
        {
            InitialiseCallback();
        }
        else if (Phase == InitialisePhases.None)
        {
            // Set before the call, so that a callback run inside it has the last word on Phase. It
            // also makes repeated calls start nothing.
            Phase = InitialisePhases.InitialiseCalled;
            SocialNetwork.Sdk.Initialise(InitialiseCallback, null);
        }
    }

    private void InitialiseCallback()
    {
        Log.Debug("[Facebook Consent] InitialiseCallback");
        if (SocialNetwork.Sdk.IsInitialised)
        {
            Log.Debug("[Facebook Consent] ActivateApp");
            SocialNetwork.Sdk.ActivateApp();
            Phase = InitialisePhases.Activated;
        }
        else
        {
            Log.Debug("[Facebook Consent] Failed to Initialize the Facebook SDK");
            Phase = InitialisePhases.Error;
        }
    }
}
