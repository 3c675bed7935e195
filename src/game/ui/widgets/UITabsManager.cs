/*
 * ShowTab sets both the tab looks and the content from one index, and OnStart opens the starting
 * tab only if no tab was shown before it.
 */
namespace Gridvale.Ui;

/// <summary>A tab bar that shows the content of one tab and hides the rest.</summary>
public class UITabsManager : Component
{
    private bool m_hasShownATab;

    public List<TabAndContent> TabsAndTheirContent { get; } = [];
    public int StartingTab { get; set; }

    public void ShowTab(int tabIndex)
    {
        // An index past the end changes nothing, but a negative one matches no tab and so hides
        // all the content.
        if (tabIndex >= TabsAndTheirContent.Count)
        {
            return;
        }

        m_hasShownATab = true;
        foreach (var (index, (tab, content)) in TabsAndTheirContent.Index())
        {
            Array.ForEach(content, node => node.SetActive(index == tabIndex));
            tab.Selected = index == tabIndex;
        }
    }

    protected override void OnStart()
    {
        if (!m_hasShownATab)
        {
            ShowTab(StartingTab);
        }
    }

    public readonly record struct TabAndContent(UITab TabButton, params Node[] TabContent);
}
