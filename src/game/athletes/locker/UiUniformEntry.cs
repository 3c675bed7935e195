namespace Gridvale.Athletes;

/// <summary>One choice in a picker of the locker room.</summary>
public abstract class UiUniformEntry : Component
{
    public Node Highlight = null!;
    public Node LockedNode = null!;
    public Node VIPNode = null!;
    public UINotify Notification = null!;

    private bool m_isWatching;

    public int Index { get; protected set; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            Highlight.SetActive(value);
            if (value)
            {
                IsNew = false;
            }
        }
    }

    public bool Locked
    {
        get => LockedNode.ActiveSelf;
        set => LockedNode.SetActive(value);
    }

    public bool IsVIP
    {
        get => VIPNode.ActiveSelf;
        set => VIPNode.SetActive(value);
    }

    public bool IsNew
    {
        get;
        set
        {
            field = value;
            Action show = value ? Notification.ShowNew : Notification.Hide;
            show();
        }
    }

    /// <summary>
    /// Shows whether the user has it, and has seen it. What is new is recorded once it has been in view.
    /// </summary>
    public void ShowUnlock(bool unlocked, bool seen)
    {
        Locked = !unlocked;
        m_isWatching = unlocked && !seen;
        IsNew = m_isWatching && !Selected;
    }

    protected virtual void RecordSeen()
    {
    }

    // The badge stays up: only the next visit finds it gone.
    protected override void OnUpdate()
    {
        if (m_isWatching && (Selected || IsOnScreen()))
        {
            m_isWatching = false;
            RecordSeen();
        }
    }

    private bool IsOnScreen()
    {
        var (view, own) = (Node.GetInParent<ScrollView>()!.Viewport.WorldRect, Node.WorldRect);
        return own.Left >= view.Left - 1 && own.Right <= view.Right + 1;
    }
}
