namespace Gridvale.Alliances;

/// <summary>What the alliance screens share: the way they open scenes, run requests and write common values.</summary>
internal static class AllianceScreens
{
    /// <summary>The music of every alliance screen.</summary>
    public const string Music = "UI_office_ambiance_loop";

    /// <summary>How often a screen in view asks the server what the other coaches have done meanwhile.</summary>
    public const float SecondsBetweenChecks = 3;

    private static UiTransitionManager Transitions => AppManager.TransitionManager;

    /// <summary>Opens a screen or a popup through a change-scene button on the node, as a button of its own would.</summary>
    public static void Open(Node node, string scene)
    {
        var button = node.Add<UiChangeSceneButton>();
        button.TargetScene = scene;
        button.ButtonPressed();
    }

    /// <summary>Waits for any scene load to end, then opens the scene.</summary>
    public static IEnumerator OpenAfterLoads(Node node, string scene)
    {
        yield return Wait.While(() => Transitions.LoadInProgress);
        Open(node, scene);
    }

    /// <summary>Runs a request behind the busy overlay, repeating it after a time-out.</summary>
    public static IEnumerator RunWithRetry(ServiceRequest request, params object?[] parameters) =>
        new AutoRetryRequestHandler(request).Run(parameters);

    /// <summary>Runs a request behind the overlay that darkens the screen and blocks it.</summary>
    public static IEnumerator RunBehindOverlay(ServiceRequest request, params object?[] parameters)
    {
        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        try
        {
            yield return request.Run(parameters);
        }
        finally
        {
            overlay?.Hide();
        }
    }

    /// <summary>Asks the server for a change of membership that somebody else made, unless one is already held.</summary>
    public static IEnumerator FetchAllianceMessage()
    {
        if (AppManager.AllianceManager.CurrentAllianceMessage is null)
        {
            yield return RunWithRetry(new GetUserAllianceMessageRequest());
        }
    }

    /// <summary>Asks for news of a change of membership that somebody else made, and tells it in the status popup.</summary>
    public static IEnumerator TellMembershipNews(Node node)
    {
        yield return FetchAllianceMessage();
        if (AppManager.AllianceManager.CurrentAllianceMessage is not null)
        {
            yield return OpenAfterLoads(node, "AllianceStatusPopup");
        }
    }

    /// <summary>
    /// While the screen is in view and the user waits on an application, asks every few seconds whether it has been
    /// answered, and tells the answer in the status popup as soon as it comes.
    /// </summary>
    public static IEnumerator WatchForAnswer(Node node, Action? answered = null)
    {
        var alliances = AppManager.AllianceManager;
        while (alliances.CurrentAllianceMessage is null)
        {
            yield return Wait.Seconds(SecondsBetweenChecks);
            if (InView(node) && alliances.NumApplications > 0)
            {
                yield return new GetUserAllianceMessageRequest().Run();
            }
        }

        answered?.Invoke();
        yield return Wait.Until(() => InView(node));
        Open(node, "AllianceStatusPopup");
    }

    /// <summary>
    /// Asks for the user's alliance's members every few seconds while the page is in view, so that an application,
    /// or a member who came or went, shows without the page being left.
    /// </summary>
    public static IEnumerator WatchMembers(Node node, Action refresh, Func<bool>? busy = null)
    {
        var alliances = AppManager.AllianceManager;
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenChecks);
            if (InView(node) && alliances.UserInAlliance && busy?.Invoke() != true)
            {
                alliances.SelectedAlliance = alliances.Alliance;
                alliances.SelectedAllianceId = alliances.Alliance.AllianceId;
                var request = new GetAllianceMembersRequest();
                yield return request.Run();
                if (request.IsSuccessful)
                {
                    refresh();
                }
            }
        }
    }

    /// <summary>Whether the node's scene is the topmost one, with nothing loading over it.</summary>
    public static bool InView(Node node) =>
        !Transitions.LoadInProgress && !Scenes.IsLoading && Scenes.Loaded.Count > 0 && Scenes.Loaded[^1] == node.Scene;

    public static string Prestige(int level) => Texts.Format("<img=prestige/> {0:N0}", level);

    public static string Members(AllianceData alliance) =>
        Texts.Format("{0}/{1}", alliance.NumMembers, alliance.MemberCap);

    public static string TypeKey(AllianceType type) =>
        type is >= AllianceType.Open and < AllianceType.END ? AllianceManager.AllianceTypeNamesLUT[(int)type] : "Alliances_All";

    public static string RegionKey(string? shortCode) => AllianceManager.GetRegion(shortCode).Name;

    /// <summary>Writes what an alliance is, and whom it takes, into the labels of a page that shows it.</summary>
    public static void ShowFacts(
        AllianceData alliance,
        SmartText name,
        SmartText description,
        SmartText members,
        SmartText type,
        SmartText location,
        SmartText requiredPrestige)
    {
        name.Text = alliance.Name.ToUpperInvariant();
        description.Text = alliance.Description;
        description.Node.SetActive(alliance.Description.Length > 0);
        members.Text = Members(alliance);
        type.Text = Texts.Get(TypeKey(alliance.AllianceType));
        location.Text = Texts.Get(RegionKey(alliance.Region));

        // No thousands separator here, unlike the rows of a search.
        requiredPrestige.Text = Texts.Format("<img=prestige/> {0}", alliance.RequiredPrestigeLevel);
    }

    /// <summary>Steps a required prestige by one, between none and the user's own level.</summary>
    public static int StepPrestige(int current, int step) => Math.Clamp(current + step, 0, AppManager.User.PrestigeLevel);
}
