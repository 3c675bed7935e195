namespace Gridvale.Competitions;

/// <summary>The frame in which alerts come and go. Each brings its own window, as a template.</summary>
[Scene("GenericAlertPopup")]
internal static class GenericAlertScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Takeover(scene);
        var view = popup.Add<GenericAlertPopupManager>();
        var body = popup.Body;
        (view.TemplateParent, view.Back, view.MissedGachaPopup) = (body, popup.Back, MissedGachaTemplate.Template);

        view.ThisAnimator = body.Add(new Animator { IgnoresTimeScale = true });
        view.ThisAnimator
            .State(new Clip("In").Fade(body, (0, 0), (Theme.Ease, 1)).Scale(body, (0, 0.9f), (Theme.Ease, 1, Ease.Out)))
            .On("Exit", "Out");
        view.ThisAnimator.State(new Clip("Out").Fade(body, (0, 1), (Theme.Ease, 0)).AtEnd(view.OutAnimationFinished));
    }

    /// <summary>The button that ends an alert's template.</summary>
    public static Node CloseButton(string key)
    {
        var close = new GenericAlertPopUpButton();
        return Kit.Button(key, ButtonStyle.Primary, close.OnClosePressed).Width(480).Named("CloseAlert")
            .Carrying(close);
    }
}
