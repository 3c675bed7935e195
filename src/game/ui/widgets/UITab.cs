namespace Gridvale.Ui;

/// <summary>A tab with a normal and a selected look. The selected one is drawn over its siblings.</summary>
public class UITab : Component
{
    public Node? NormalState;
    public Node? SelectedState;

    private int m_childIndex = -1;

    public bool Selected
    {
        get;
        set
        {
            field = value;
            SelectedState.SetVisible(value);
            NormalState.SetVisible(!value);

            // In a row that places its children by their order, moving to the front would move the tab.
            if (m_childIndex >= 0 && Node.Parent?.Get<LinearLayout>() is null)
            {
                Node.SiblingIndex = value ? int.MaxValue : m_childIndex;
            }
        }
    }

    protected override void OnEnable()
    {
        if (m_childIndex < 0)
        {
            m_childIndex = Node.SiblingIndex;
            Selected = Selected;
        }
    }
}
