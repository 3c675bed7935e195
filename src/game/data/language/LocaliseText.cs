using Melvon.UI;

namespace Gridvale.Data;

/// <summary>Keeps the label on its node showing a key's text, whatever the language.</summary>
public sealed class LocaliseText : Component
{
    private static readonly string[] s_tagsToRestore =
        ["<color=", "<size=", "<img=", "<c=", "<s=", "</color", "</size", "</c", "</s"];

    private string m_key = "";
    private string m_localisedText = "";
    private string m_overrideText = "";
    private bool m_localise = true;
    private bool m_isLocalised;
    private bool m_hasOverride;

    public static event Action? LanguageChangedEvent;

    /// <summary>Raised at each refresh of a label with an override, so that the override can be made again.</summary>
    public event Action? OnLocalise;

    /// <summary>Setting it drops the override, unless a listener to <see cref="OnLocalise"/> supplies one.</summary>
    public string Key
    {
        get => m_key;
        set
        {
            m_localisedText = m_key = value;
            m_overrideText = "";
            m_hasOverride &= OnLocalise is not null;
            m_isLocalised = false;
            m_localise = true;
            Refresh();
        }
    }

    /// <summary>While this is off, refreshes leave the label alone.</summary>
    public bool Localise
    {
        get => m_localise;
        set
        {
            m_localise = value;
            RefreshIfUntranslated();
        }
    }

    public string LocalisedText
    {
        get
        {
            RefreshIfUntranslated();
            return m_localisedText;
        }
    }

    /// <summary>Shown in place of the key's text: most often that text with values filled in.</summary>
    public string OverrideText
    {
        get => m_overrideText;
        set
        {
            m_hasOverride = true;
            Text = m_overrideText = AllCaps ? CapatiliseText(value) : value;
        }
    }

    public bool AllCaps
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>What the label shows.</summary>
    public string Text
    {
        get => PlainLabel?.Text ?? RichLabel?.Text ?? "";
        set
        {
            PlainLabel?.Text = value;
            RichLabel?.Text = value;
        }
    }

    public Colour Colour
    {
        set
        {
            PlainLabel?.Colour = value;
            RichLabel?.Colour = value;
        }
    }

    private Label? PlainLabel => Node?.Get<Label>();

    private SmartText? RichLabel => Node?.Get<SmartText>();

    public static void InvokeLanguageChanged() => LanguageChangedEvent?.Invoke();

    /// <summary>Capitals, with the names of markup tags left readable.</summary>
    public static string CapatiliseText(string str) =>
        s_tagsToRestore.Aggregate(str.ToUpperInvariant(), (text, tag) => text.Replace(tag.ToUpperInvariant(), tag));

    public void Refresh()
    {
        if (!m_localise)
        {
            return;
        }

        string translation = m_key.Length > 0 ? Texts.Get(m_key) : "";
        m_localisedText = AllCaps ? CapatiliseText(translation) : translation;
        m_isLocalised = true;
        if (m_hasOverride)
        {
            OnLocalise?.Invoke();
        }

        Text = m_hasOverride ? m_overrideText : m_localisedText;
    }

    protected override void OnEnable()
    {
        LanguageChangedEvent += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LanguageChangedEvent -= Refresh;

    private void RefreshIfUntranslated()
    {
        if (!m_isLocalised)
        {
            Refresh();
        }
    }
}
