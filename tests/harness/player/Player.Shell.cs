using Gridvale.Server;

namespace Gridvale.Harness;

public sealed partial class Player
{
    private static UiTransitionManager Navigation => AppManager.TransitionManager;

    /// <summary>Makes the machine speak a language of the game's, by its name, before the game's first frame.</summary>
    public void UseDeviceLanguage(string language)
    {
        var about = (JSON.Deserialise(Content.ReadBytes("text/languages.json")) as JsonArray).Objects()
            .Find(row => row.GetString("name") == language)
            ?? throw Failure($"The game has no language called {language}.");
        string code = about.GetString("language_code")!;
        string region = about.GetString("language_tag_with_region")!.Split('-')[^1];
        Parameters.Platform = Parameters.Platform with { Language = code, Locale = region };
    }

    /// <summary>Waits out start-up, agreeing to the privacy question if it is asked.</summary>
    public void StartAtTitle()
    {
        Step(2);
        WaitFor(() => Scenes.Loaded[^1].Name is "ConsentPopup" or "Title", 60, "start-up");
        if (Scenes.Loaded[^1].Name == "ConsentPopup")
        {
            Click("Accept");
        }

        WaitForScreen("Title");
    }

    /// <summary>Launches as a player who is past the tutorial, and clicks through the title.</summary>
    /// <param name="setUp">Shapes the account, if it is a new one.</param>
    public void StartAtCampus(Action<StagedPlayer>? setUp = null)
    {
        Server.Stage.OnNewPlayer(account =>
        {
            account.SkipIntroductions().Named("HARBOR HAWKS");
            setUp?.Invoke(account);
        });
        StartAtTitle();
        Click("Continue");
        WaitForScreen("Campus");
    }

    /// <summary>Goes to a hub by its tab.</summary>
    public void GoTo(string hub)
    {
        if (Navigation.CurrentScreenName != hub)
        {
            Click(AppManager.HUD.NavigationTabs.Tabs.Single(tab => tab.Screens.Contains(hub)).Button);
            WaitForScreen(hub);
        }
    }

    /// <summary>From the campus, quick-joins a computer-run alliance and opens its hub.</summary>
    public void QuickJoinAlliance()
    {
        GoTo("AllianceJoin");
        Click("QuickJoin");
        WaitForScene("AllianceJoinedPopup");
        Click("GoToAlliance");
        WaitForScreen("AllianceOverview");
    }

    /// <summary>For the tour: goes straight to a scene, as a popup if its name says so or the caller does.</summary>
    public void Open(string scene, bool? asPopup = null)
    {
        WaitFor(() => Navigation.IsIdle);
        if (asPopup ?? (scene.EndsWith("Popup", StringComparison.Ordinal) && scene != "LegendSequencePopup"))
        {
            Navigation.ShowPopup(scene);
            WaitForScene(scene);
        }
        else
        {
            Navigation.StartRoutine(Navigation.NotifyAndChange(scene));
            WaitForScreen(scene);
        }
    }

    /// <summary>Waits until the screen has loaded, whatever popup or conversation it then opens.</summary>
    public void WaitForScreen(string name, float seconds = 30) =>
        WaitFor(() => AppManager.Exists && Navigation.CurrentScreenName == name && Navigation.IsIdle, seconds, name);

    /// <summary>Signs in on the social network's account panel, once it is open, as the named account.</summary>
    public void SignInToSocial(string account)
    {
        Click("Social_Hint");
        Type(account);
        Click("Sign in");
    }

    /// <summary>Presses Escape, and waits for the top popup to go.</summary>
    public void ClosePopup()
    {
        WaitFor(() => Navigation.IsIdle);
        var popup = Navigation.PopUpStack[^1];
        Press(KeyCode.Back);
        WaitFor(() => !popup.IsValid && Navigation.IsIdle, what: $"{popup} to close");
    }
}
