/*
 * Drives the QA menu from the moment it is enabled: it takes a new user from the debug service,
 * gathers the tabs among its child nodes and shows the list of tabs. ShowMenu keeps at most one
 * tab active, with null standing for that list. Uploads run as coroutines through DebugRequest,
 * which reports in the status line and hands a successful reply to the current tab.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>
/// The QA menu: a fresh copy of the signed-in team to edit, its id and name, the tabs, and a status line for every
/// upload that a tab makes.
/// </summary>
public sealed class QAScreenManager : Component
{
    public const string SceneName = "QADebugMenu";

    public SmartText StatusText = null!;
    public SmartText UserIDText = null!;
    public SmartText UserNameText = null!;
    public Node? DefaultMenu;

    private readonly List<DebugBaseMenu> m_menus = [];
    private DebugBaseMenu? m_currentMenu;

    public ZTUser CurrentUser { get; private set; } = null!;

    public IReadOnlyList<DebugBaseMenu> Menus => m_menus;

    public DebugBaseMenu? CurrentMenu => m_currentMenu;

    public static QADebugService Service => AppManager.OnlineServiceManager.GetZTService<QADebugService>();

    public void InitialiseMenus()
    {
        // The list is emptied first because OnEnable comes here each time, and inactive nodes are
        // searched because a tab's page is hidden until chosen.
        m_menus.Clear();
        m_menus.AddRange(Node.GetAllInChildren<DebugBaseMenu>(includeInactive: true));
        m_menus.ForEach(menu => menu.Initialise(this));
    }

    public void ShowMenu(DebugBaseMenu? tab)
    {
        DefaultMenu?.SetActive(tab is null);
        m_menus.ForEach(menu => menu.Node.SetActive(false));
        m_currentMenu = tab;
        tab?.Node.SetActive(true);
    }

    public void ShowMainMenu() => ShowMenu(null);

    public IEnumerator UpdateUser(IReadOnlyDictionary<string, object?> sections, string? uploadMsg) =>
        DebugRequest(new QADebugRequest(), uploadMsg, CurrentUser.ID, false, sections);

    /// <summary>
    /// The body runs only as the returned enumerator is stepped, so calling this without running
    /// the coroutine sends nothing.
    /// </summary>
    public IEnumerator DebugRequest(ServiceRequest request, string? uploadMsg, params object?[] arguments)
    {
        StatusText.Text = string.IsNullOrEmpty(uploadMsg) ? "Uploading Data" : uploadMsg;
        var wrapper = new AutoRetryRequestHandler(request);
        yield return wrapper.Run(arguments);

        StatusText.Text = wrapper.IsSuccessful ? "Upload Succeeded" : "Upload Failed";
        ShowUser();
        // A failed upload does not sync the tab, and while the list of tabs is showing there is no
        // tab to sync.
        if (wrapper.IsSuccessful)
        {
            m_currentMenu?.SyncWithServer(request.Request?.Request.ResponseData);
        }
    }

    /// <summary>Reads the overrides of settings that this machine's preferences hold.</summary>
    public void LoadDebugSettings()
    {
        try
        {
            DebugConfig.Load();
            StatusText.Text = "Debug settings loaded";
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            StatusText.Text = $"Debug settings failed: {failure.Message}";
        }
    }

    public void TestReload() => AppManager.TransitionManager.ChangeToScreen("AppReload");

    protected override void OnEnable()
    {
        // The user must be in place before ShowUser reads it and before the tabs are initialised
        // with this manager.
        CurrentUser = Service.NewUser();
        ShowUser();
        if (DefaultMenu is null)
        {
            Log.Error("Debug menu tabs have not been configured correctly.");
        }

        InitialiseMenus();
        ShowMenu(null);
    }

    private void ShowUser()
    {
        UserIDText.Text = CurrentUser.ID.ToString(CultureInfo.InvariantCulture);
        UserNameText.Text = CurrentUser.Name;
    }
}
