namespace Gridvale.Ui;

/// <summary>The title, timer, extra line and badge of a hub's tab, kept in step on its two looks.</summary>
public class UiPlayHubTabPopulator : Component
{
    private string m_titleKey = "";
    private string? m_titleOverride;

    public TabConfig NormalTab { get; } = new();
    public TabConfig SelectedTab { get; } = new();

    public UITab UITab => field ??= Node.Require<UITab>();

    public bool Selected
    {
        get => UITab.Selected;
        set => UITab.Selected = value;
    }

    /// <summary>Ignored while there is a <see cref="TitleOverride"/>.</summary>
    public string TitleKey
    {
        set
        {
            if (m_titleOverride is null)
            {
                m_titleKey = value;
                OnBothLooks(look => look.TitleText.SetKey(value));
            }
        }
    }

    /// <summary>A text key to show in place of the title, or null to go back to it.</summary>
    public string? TitleOverride
    {
        set
        {
            m_titleOverride = value;
            OnBothLooks(look => look.TitleText.SetKey(value ?? m_titleKey));
        }
    }

    public bool TitleVisible { set => OnBothLooks(look => look.TitleText.SetVisible(value)); }
    public bool ExtraVisible { set => OnBothLooks(look => look.ExtraText.SetVisible(value)); }
    public string ExtraKey { set => OnBothLooks(look => look.ExtraText.SetKey(value)); }
    public string TimerText { set => OnBothLooks(look => look.TimerText.SetText(value)); }

    public bool TimerVisible
    {
        set => OnBothLooks(look =>
        {
            look.TimerText.SetVisible(value);
            look.TimerBackground.SetVisible(value);
        });
    }

    public void ShowNotifyFlag(bool visible, bool alert = false) => OnBothLooks(look =>
    {
        if (!visible)
        {
            look.NotifyFlag?.Hide();
        }
        else if (alert)
        {
            look.NotifyFlag?.ShowAlert();
        }
        else
        {
            look.NotifyFlag?.ShowNew();
        }
    });

    private void OnBothLooks(Action<TabConfig> change)
    {
        change(NormalTab);
        change(SelectedTab);
    }

    /// <summary>The widgets of one look.</summary>
    public sealed class TabConfig
    {
        public LocaliseText? TitleText;
        public Node? TimerBackground;
        public SmartText? TimerText;
        public LocaliseText? ExtraText;
        public UINotify? NotifyFlag;
    }
}
