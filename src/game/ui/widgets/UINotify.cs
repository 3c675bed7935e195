/*
 * Raise takes a notice only if it ranks at least as high as the current one, and Hide is what lets
 * a lower one in again. Refresh alone decides whether the node is active, from the current notice
 * and the tutorial flag. The two are separate, so a notice raised while the tutorial hides the
 * badge appears once the flag is cleared.
 */
using System.Globalization;

namespace Gridvale.Ui;

/// <summary>The badge on a button or a tab. A count outranks an alert, and an alert outranks "new".</summary>
public class UINotify : Component
{
    public SmartText Text = null!;

    private bool m_nufHidden;

    /// <summary>
    /// The order is the ranking that Raise compares, so moving a member changes which notice wins.
    /// </summary>
    public enum NotifyType
    {
        None,
        New,
        Alert,
        Count,
    }

    public NotifyType CurrentNotify { get; private set; }

    public void ShowNew() => Raise(NotifyType.New, Texts.Get("Common_New"));

    public void ShowAlert() => Raise(NotifyType.Alert, "!");

    public void ShowCount(int count) => Raise(NotifyType.Count, count.ToString("N0", CultureInfo.InvariantCulture));

    public void Hide()
    {
        CurrentNotify = NotifyType.None;
        Refresh();
    }

    /// <summary>Keeps the badge out of the tutorial's way without forgetting it.</summary>
    public void SetHiddenForNUF(bool hide)
    {
        m_nufHidden = hide;
        Refresh();
    }

    protected override void OnEnable() => LocaliseText.LanguageChangedEvent += SayNewAgain;

    protected override void OnDisable() => LocaliseText.LanguageChangedEvent -= SayNewAgain;

    private void SayNewAgain()
    {
        if (CurrentNotify == NotifyType.New)
        {
            Text.Text = Texts.Get("Common_New");
        }
    }

    private void Raise(NotifyType type, string text)
    {
        // Equal rank passes, so a count of 3 can become 5 or 2, while ShowNew after ShowCount does
        // nothing.
        if (type >= CurrentNotify)
        {
            CurrentNotify = type;
            Text.Text = text;
            Refresh();
        }
    }

    private void Refresh() => Node.SetActive(CurrentNotify != NotifyType.None && !m_nufHidden);
}
