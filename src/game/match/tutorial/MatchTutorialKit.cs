namespace Gridvale.Match;

/// <summary>The layout of the tutorial in a match: its dimmer, its mentor and its finger.</summary>
public static class MatchTutorialKit
{
    /// <summary>
    /// Adds the manager over the scene, with both scripts and the tips.</summary>
    public static NufManagerMatch Add(Scene scene)
    {
        var root = Kit.Canvas(scene.Add("Tutorial"), Layers.Tutorial);
        var manager = root.Add<NufManagerMatch>();
        root.Holding(
            Dimmer().As(out manager.NufDarkinator).As(out manager.Spotlight),
            Mentor().As(out manager.TalkingHead));
        // GO is the match's one big call: a hand lying on it while pointing elsewhere would seem to ask for it.
        manager.NufFinger = TutorialFinger.Add(
            scene, () => manager.FingerTarget, keepOff: () => PlaySelectionSubManager.Instance?.ExecuteButton.Node);
        FirstMatchScript.Add(scene);
        SecondMatchScript.Add(scene);
        MatchTips.Add(scene);
        return manager;
    }

    // Unlike other dimmers it lets clicks through, since the control that a step points at lies under it.
    private static Node Dimmer()
    {
        var shade = new Spotlight { Colour = Theme.Dim.WithAlpha(0.66f) };
        var dimmer = new DarkinatorInstance { VisualComponent = shade };
        var node = Kit.Stack().Named("TutorialDimmer").Add(shade).Node;
        dimmer.ButtonComponent = node.AddChild("TutorialTap").Stretch().OnClick(dimmer.DarkinatorClicked);
        return node.Add(dimmer).Node;
    }

    private static Node Mentor()
    {
        var head = new NufTalkingHeadMatch();
        var portrait = Kit.Stack(SpeakerPortrait.Build(Framing.Head).As(out head.Character))
            .Panelled(Theme.Line, Colour.Clear);
        var prompt = Kit.Row(
            Space.Tiny, Kit.Caption("Recruit_TapToContinue").Coloured(Theme.Line), Kit.Icon("next", 32, Theme.Line));
        var speech = Kit.Column(
            Space.Small,
            Kit.Body().FontSize(TextSize.Label).Coloured(Theme.Night).Align(Anchor.Left).As(out head.TextLocaliser),
            prompt.Align(Anchor.Right).As(out head.TapToContinue));

        return Kit.Row(Space.Medium, portrait.Sized(240), speech.Flex())
            .Named("Mentor").Panelled(Theme.Text, Theme.Gold).Padding(Space.Medium)
            .Sized(1020, 320).At(Anchor.Centre).FadingIn().Hidden().Add(head).Node;
    }
}
