/*
 * Shows one of two buttons according to the athlete's TrainingOffer. Assigning the athlete works
 * out the offer and keeps it for both the drawing and the explanation given when the locked button
 * is pressed.
 */
namespace Gridvale.Athletes;

/// <summary>The button that trains an athlete, stars him up or makes him a legend, or its locked twin.</summary>
public sealed class UiAthleteLevelUpButtonPopulator : Component
{
    private TrainingOffer? m_offer;

    public ButtonConfig ActiveButton { get; } = new();

    public ButtonConfig LockedButton { get; } = new();

    public AthleteInstance? AthleteInstance
    {
        get;
        set
        {
            field = value;
            // The offer is a snapshot: after the wallet, copies or level change, the athlete must
            // be assigned again to refresh it.
            m_offer = value is null ? null : TrainingOffer.For(value);
            Populate();
        }
    }

    /// <summary>Says why the button is locked.</summary>
    public void OnLockedPressed()
    {
        if (m_offer?.ObstacleKey is { } reason)
        {
            AppManager.TransitionManager.ShowError(new ErrorContext
            {
                TitleKey = "Manage_Locked_Title",
                MessageKey = reason,
                Button01Key = "Common_Button_OK",
            });
        }
    }

    private void Populate()
    {
        // Both patterns fail on a null offer, so with no athlete, or a legend at the top level,
        // neither button shows.
        ActiveButton.Button.SetVisible(m_offer is { ObstacleKey: null });
        LockedButton.Button.SetVisible(m_offer is { ObstacleKey: not null });
        if (m_offer is not null)
        {
            var shown = m_offer.ObstacleKey is null ? ActiveButton : LockedButton;
            FormattedText.Show(shown.Text, m_offer.LabelKey, m_offer.Amount);
            ActiveButton.Button?.Coloured(m_offer.IsEvolution ? Theme.Gold : Theme.Good.Darken(0.08f));
        }
    }

    /// <summary>A button and its label.</summary>
    public sealed class ButtonConfig
    {
        public Node? Button;
        public LocaliseText? Text;
    }
}
