/*
 * Checks how cards move between named anchors, how clips play and how animations in flight are
 * counted. The constructor shows a card and a target and adds one CodeAnimationStandardCurves
 * service to their stage; the tests then start animations through its static calls and advance
 * them with Step. Anchors are passed by node name, and a star stands for the card's home position.
 */
using static Gridvale.Ui.CodeAnimationStandardCurves;

namespace Gridvale.Game.Tests;

public sealed class CodeAnimationTests : UiFixture
{
    private readonly Node m_card;
    private readonly Node m_target;
    private readonly CodeAnimationStandardCurves m_service = new();

    public CodeAnimationTests()
    {
        var stage = Show(() => Kit.Stack(
            Kit.Stack().Named("Card").With<CanvasGroup>().With<CodeAnimationMoveable>().With<CodeAnimationClassic>()
                .With<ClipPlayer>(player => player.Add(new Clip("Glow", 0.5f))),
            Kit.Stack().Named("Target").At(Anchor.Centre, 300, 200).With<CodeAnimationAnchor>()));
        stage.Add(m_service);
        (m_card, m_target) = (stage.Children[0], stage.Children[1]);
    }

    [Fact]
    public void A_move_holds_input_until_shortly_after_it_lands_and_star_leads_home()
    {
        int settled = 0;
        m_service.Settled += () => settled++;
        AnimateMoveableBasic(m_card, "", "Target", 1);
        // The second move takes over from the first, so one animation is counted and Settled is
        // raised once for both.
        AnimateMoveableBasic(m_card, "", "Target", 0.5f);
        Step(7);
        Assert.Equal("1 (0:1)", GetActiveAnimsString());
        Assert.InRange(m_card.Position.X, 100, 200);

        Step(13);
        Assert.Equal((new Vector3(300, 200, 0), false, 1), (m_card.Position, AnyAnimationsActive(), settled));

        SnapToAnchor(m_card, "*");
        Assert.Equal(Vector3.Zero, m_card.Position);
    }

    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(10, 350, 0)]
    [InlineData(20, 160, 90)]
    public void Turns_take_the_short_way(float from, float to, float halfWay)
    {
        (m_card.Angle, m_target.Angle) = (from, to);
        m_card.Require<CodeAnimationMoveable>().MarkCurrentValuesDirty();
        // Half a second per step leaves a one-second move half way after one Step. From 350 to 10
        // the short way is 20 degrees, so half way is 360, which the remainder by 360 treats as 0.
        m_service.TimeStep = () => 0.5f;

        AnimateMoveableBasic(m_card, "", "Target", 1);
        Step();

        Assert.Equal(0, MathF.IEEERemainder(m_card.Angle - halfWay, 360), 0.1);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void What_is_hidden_or_destroyed_in_flight_is_counted_down(bool isClip, bool destroy)
    {
        if (isClip)
        {
            ClassicAnimation(m_card, "Glow");
        }
        else
        {
            AnimateMoveableBasic(m_card, "", "Target", 1);
        }

        Step(2);
        Assert.Equal(1, NumActiveAnimations);

        (destroy ? m_card.Destroy : (Action)m_card.Hide)();
        Step(3);
        Assert.False(AnyAnimationsActive());
    }

    [Fact]
    public void What_fades_out_is_hidden_and_comes_back_for_its_next_move()
    {
        m_target.Require<CodeAnimationAnchor>().Alpha = 0;
        SnapToAnchor(m_card, "Target");
        Assert.False(m_card.ActiveSelf);

        // The snap to a transparent anchor switched the card off, so the move home has to switch
        // it on again as well as restore its alpha.
        AnimateMoveableBasic(m_card, "", "*", 0.1f);
        Step(5);
        Assert.Equal((true, 1), (m_card.ActiveSelf, m_card.Require<CanvasGroup>().Alpha));
    }
}
