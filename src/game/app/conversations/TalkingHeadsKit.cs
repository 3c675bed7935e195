namespace Gridvale.App;

/// <summary>The layout of a conversation, for any screen that plays one.</summary>
public static class TalkingHeadsKit
{
    private const float c_portraitSize = 680;
    private const float c_boxBottom = 220;

    /// <summary>
    /// Adds a hidden talking head over the scene and the heads-up display. A click anywhere moves it on.
    /// </summary>
    /// <param name="boxBottom">How far above the foot of the screen the speech stands.</param>
    public static UiTalkingHeadsManager Add(Scene scene, float boxBottom = c_boxBottom)
    {
        var root = Kit.Canvas(scene.Add("TalkingHeads"), Layers.Tutorial, RaycastLayer.Fullscreen).Hidden();
        var view = root.Add<UiTalkingHeadsManager>();
        var portrait = SpeakerPortrait.Build().As(out view.Character);
        var box = Kit.Column(
            Space.Small,
            Kit.Stack(portrait.Sized(c_portraitSize * 1.2f, c_portraitSize).At(Anchor.BottomLeft, -30)).DockTop(0),
            Kit.Stack().Panelled(Theme.Text, Colour.Clear).Fill(),
            Kit.Strip(Theme.Gold, Kit.Label().Coloured(Theme.Night).As(out view.CharacterNameText))
                .Padding(Space.Large, 10).At(Anchor.TopLeft, 36, 36),
            Kit.Body().FontSize(TextSize.Label).Coloured(Theme.Night).Align(Anchor.TopLeft)
                .With<LayoutElement>(element => element.MinHeight = 150).As(out view.TextLocaliser),
            Kit.Row(
                    Space.Tiny,
                    Kit.Caption("Recruit_TapToContinue").Coloured(Theme.Line),
                    Kit.Icon("next", 32, Theme.Line))
                .Align(Anchor.Right).As(out var prompt));

        root.Holding(
            Kit.Block(Theme.Dim).FadingIn().As(out view.Darkenator).As(out Image shade)
                .With<UiNufDarkenator>(darkenator => darkenator.DarkenatorObjects.Add(shade)),
            box.Named("Speech").Padding(new Edges(44, 44, 60, Space.Medium))
                .DockBottom(margins: new Edges(Space.Margin, Space.Margin, Bottom: boxBottom)).FadingIn(),
            Kit.Stack().Named("Conversation").OnClick(view.NextOnClick));

        // The prompt comes when a click would be heard.
        var speech = view.TextLocaliser.Node.Add(new SmartTextFadeFX { FadeInLength = 12 });
        var player = prompt.Add(new ClipPlayer { IgnoresTimeScale = true }
            .Add(new Clip("Prompt").Spell(speech, 0, 0.6f).Fade(prompt, (0.8f, 0), (1, 1))));
        view.MomentShown += _ => player.Play("Prompt");
        return view;
    }
}
