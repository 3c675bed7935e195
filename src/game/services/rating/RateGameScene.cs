/*
 * Builds the rating popup with its three panels in place: the question, the invitation to rate and
 * the offer of support. The UiRateGamePopupManager is added first because the buttons call its
 * methods, and each finished panel is put in one of its fields through As. From then on the
 * manager decides which panel shows. The two buttons that lead towards a rating also carry a
 * tracker for analytics.
 */
using static Gridvale.Services.TrackingCTA;

namespace Gridvale.Services;

/// <summary>The layout of the rating popup: the question, and a panel for each answer.</summary>
[Scene(UiRateGamePopupManager.SceneName)]
internal static class RateGameScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, titleKey: "RateGame_Title");
        var view = popup.Add<UiRateGamePopupManager>();
        // ClosePopup on the view presses this button, so the buttons that leave the popup depend
        // on it.
        view.UiBackButton = popup.Back;

        popup.Body.Holding(
            Panel(
                Kit.Icon("heart", 190, Theme.Bad),
                "RateGame_Question",
                Kit.Button("RateGame_ThumbsDown", ButtonStyle.Secondary, view.ThumbsDownCallback),
                Kit.Button("RateGame_ThumbsUp", ButtonStyle.Primary, view.ThumbsUpCallback)
                    .Tracked(CTAImpression.ThumbsUp, CTASubcategory.PreRateGame))
                .As(out view.QuickQuestionObj),
            Panel(
                Kit.Stars(5, size: 130),
                "RateGame_Invitation",
                Kit.Button("RateGame_NoThanks", ButtonStyle.Secondary, view.RateGameNoThanksCallback),
                Kit.Button("RateGame_RateNow", ButtonStyle.Primary, view.RateNowCallback)
                    .Tracked(CTAImpression.RateGame, CTASubcategory.RateGame))
                .As(out view.RateGameObj),
            Panel(
                Kit.Icon("chat", 190, Theme.Gold),
                "RateGame_Feedback",
                Kit.Button("RateGame_NoThanks", ButtonStyle.Secondary, view.ClosePopup),
                Kit.Button("RateGame_ContactUs", ButtonStyle.Primary, view.ContactUsCallback))
                .As(out view.GiveFeedbackObj));
    }

    /// <summary>
    /// The fixed heights of 230 and 96 keep the text and the buttons in the same places when one
    /// panel takes over from another, whatever the size of the picture.
    /// </summary>
    private static Node Panel(Node picture, string key, params Node[] buttons) => Kit.Column(
        Space.Large,
        Kit.Stack(Kit.Glow(Theme.Gold.WithAlpha(0.3f), 380), picture.At(Anchor.Centre).PoppingIn()).Height(230),
        Kit.Body(key).Centred().Height(96),
        Kit.Buttons(buttons));

    // The question comes back on the map after a campaign match.
    private static Node Tracked(this Node button, CTAImpression impression, CTASubcategory subcategory) =>
        button.With<CTAButtonEventTracker>(tracker =>
            tracker.Context = new(impression, CTACategory.RateGame, subcategory, CTAFlowPlacement.PostGame));
}
