namespace Gridvale.Game.Tests;

public sealed class TouchLayerTests : UiFixture
{
    [Theory]
    [InlineData(RaycastLayer.Default, RaycastLayer.HUDFrame, true)]
    [InlineData(RaycastLayer.Default, RaycastLayer.PopupWithHUDFrame, false)]
    [InlineData(RaycastLayer.HUDFrame, RaycastLayer.PopupWithHUDFrame, true)]
    [InlineData(RaycastLayer.HUDFrame, RaycastLayer.Fullscreen, false)]
    [InlineData(RaycastLayer.Fullscreen, RaycastLayer.Fullscreen, false)]
    public void A_higher_layer_silences_a_canvas_until_it_goes(RaycastLayer own, RaycastLayer later, bool answers)
    {
        int clicks = 0;
        var button = Show(() => Kit.Button(null, ButtonStyle.Primary, () => clicks++).Width(300), own);
        var cover = Show(() => Kit.Block(Theme.Dim), later);

        Click(button);
        Assert.Equal(answers ? 1 : 0, clicks);

        cover.Parent!.Destroy();
        Click(button);
        Assert.Equal(answers ? 2 : 1, clicks);
    }

    [Fact]
    public void Input_returns_with_the_last_scope_even_if_one_is_disposed_twice()
    {
        var outer = new InputDisableScope();
        var inner = new InputDisableScope();
        inner.Dispose();
        inner.Dispose();
        Assert.False(PointerEvents.Enabled);

        outer.Dispose();
        Assert.True(PointerEvents.Enabled);
    }

    [Fact]
    public void A_popup_finishes_leaving_once_however_often_it_is_told_to()
    {
        PopupFrame popup = null!;
        int finished = 0;
        Open(scene => popup = Kit.Popup(scene));
        popup.Back.DoBackOnAnimFinished = false;
        popup.Back.OnAnimationFinshed += () => finished++;
        Step(10);

        Click(popup.CloseButton!);
        for (int i = 0; i < 30; i++)
        {
            popup.Animator.SetTrigger(i % 2 == 0 ? "Exit" : "FadeToBlack");
            Step();
        }

        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_request_overlay_blocks_over_a_popup_only_when_asked_to()
    {
        int clicks = 0;
        Open(_ => Kit.RequestOverlay());
        var button = Show(() => Kit.Button(null, ButtonStyle.Primary, () => clicks++), RaycastLayer.Fullscreen);
        var overlay = Scenes.FindTagged(UiServerRequestDarkenator.NodeTag)!.Require<UiServerRequestDarkenator>();
        overlay.SetVisible(true);

        foreach (bool blockInput in new[] { true, false })
        {
            overlay.Initialise(darkinate: true, showSpinner: true, blockInput);
            Click(button);
            Assert.Equal(blockInput ? 0 : 1, clicks);
        }
    }
}
