/*
 * Checks how the athlete factory dresses a model from an appearance, and how it works through a
 * queue of portrait requests. The constructor stops the start-up routines, logs the user in and
 * gives each team member the same odd look, whose out-of-range entries the tests rely on. Portrait
 * tests make requests or set a card's athlete and then step the game, since nothing completes at
 * once; material tests call the factory directly and read the values set on the model's body.
 * Others cover blend-shape weights and the stencil numbers of masks.
 */
namespace Gridvale.Game.Tests;

/// <summary>Dressing models and queueing portraits, with no renderer attached.</summary>
public sealed class AthleteFactoryTests : DataFixture
{
    /// <summary>
    /// The first optional part is hidden and the second shown; the -1 and 99 entries point outside
    /// the tables and must switch their feature off. The last shape pair, 0.5 and 0.25, is expected
    /// back as animator layer weights.
    /// </summary>
    private const string c_look = """
        {"object_visibilities":[0,1],"colors":[0,0,0,1,0,0,0,0],"textures":[0,-1,0],
         "shape_params":[[0,0],[0,0],[0,0],[0,0],[0,0],[0,0],[0,0],[1,0],[0.5,0.25]],
         "decals":[{"decal":-1},{"decal":1,"tile":2},{"decal":99}],"pose_anims":["card_grin",""]}
        """;

    private readonly List<string> m_rendered = [];

    public AthleteFactoryTests()
    {
        // Start-up would reach for a server that is not there, and fail the test with its error.
        AppManager.Instance.StopAllRoutines();
        LogIn(User);
        User.Team.Members.ForEach(athlete => athlete.Initialise(athlete.Definition, Look()));
    }

    private static AthleteFactory Factory => AppManager.AthleteFactory;

    private static AthleteInstance Passer => User.Team.Members[0];

    [Fact]
    public void PortraitsRenderInOrderAndOnlyTheFrontOfTheQueueIsMerged()
    {
        RenderTexture[] textures = [new(8, 8), new(8, 8), new(8, 8)];
        Request("running", textures[0]);
        Request("replaced", textures[1]);
        // By now "running" has left the queue and "replaced" is at its front, so a request for the
        // same texture takes its place. "second" waits behind the front, so "second again" is
        // rendered as well as it.
        Request("replacement", textures[1]);
        Request("second", textures[2]);
        Request("second again", textures[2]);
        // This request and the next two cannot be rendered, for want of an athlete, a live texture
        // or any width, and must be passed over without holding up "last".
        Request("withdrawn", new(8, 8)).Athlete = null;
        Request("destroyed", new(8, 8)).Texture!.Dispose();
        Request("empty", new(0, 8));
        Request("last", textures[0]);

        Assert.Empty(m_rendered);
        Step(20);
        Assert.Equal(["running", "replacement", "second", "second again", "last"], m_rendered);
    }

    [Fact]
    public void CancellingDropsEveryRequestAndLeavesTheQueueWorking()
    {
        Request("running", new(8, 8));
        Request("waiting", new(8, 8));
        // One step gets the first request under way, so cancelling has to drop it as well as the
        // one still waiting.
        Step();
        Factory.CancelAthleteImages();
        Request("later", new(8, 8));

        Step(10);
        Assert.Equal(["later"], m_rendered);
    }

    [Fact]
    public void ACardShowsOnlyOnceItsPresentAthleteHasBeenRendered()
    {
        AthleteKit.Portrait(100, 100).As(out UiAthleteCardImage card);
        card.AthleteInstance = Passer;
        Step(5);
        Assert.True(card.AthleteImage.Node.ActiveSelf);

        card.AthleteInstance = User.Team.Members[1];
        // Hidden at once, without a step, so the old picture is not shown for the new athlete.
        Assert.False(card.AthleteImage.Node.ActiveSelf);
        card.AthleteInstance = null;
        Step(5);
        Assert.False(card.AthleteImage.Node.ActiveSelf);
    }

    [Fact]
    public void APortraitNeverShownLetsGoOfItsPictureWhenItsScreenCloses()
    {
        UiAthleteCardImage unseen = null!, shown = null!;
        Scenes.Register("PortraitPages", scene =>
        {
            AthleteKit.Portrait(100, 100).As(out shown);
            // This card sits under a hidden page, yet it still gets a texture that has to be
            // released.
            AthleteKit.Portrait(100, 100).As(out unseen).SetParent(scene.Add("HiddenPage").Hidden());
            unseen.AthleteInstance = shown.AthleteInstance = Passer;
        });
        var screen = Scenes.Load("PortraitPages", onTop: true);
        Step(5);
        var (hidden, visible) = ((RenderTexture)unseen.AthleteImage.Source!, (RenderTexture)shown.AthleteImage.Source!);
        Assert.False(hidden.IsDisposed);

        Scenes.Unload(screen);
        Step(2);
        Assert.True(hidden.IsDisposed);
        Assert.True(visible.IsDisposed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpponentOfTheUsersHueChangesAllButItsThirdColour(bool isOpponent)
    {
        var model = AthleteKit.Model();
        Factory.SetMaterialProperties(model, Look(), 12, User.TeamDesign, User.TeamColor, isOpponent);

        var (values, palette) = (ValuesOf(model), ColorMap.Current.GetUserTeamColors());
        var secondary = isOpponent ? palette.OpponentSecondary : palette.Secondary;
        Assert.Equal(isOpponent ? palette.OpponentPrimary : palette.Primary, values.GetColour("_team_color_01"));
        // _team_color_02 holds the tertiary colour and _team_color_03 the secondary, so the
        // numbers do not follow the palette's order.
        Assert.Equal(palette.Tertiary, values.GetColour("_team_color_02"));
        Assert.Equal(secondary, values.GetColour("_team_color_03"));
        Assert.Equal(secondary, values.GetColour("_color_03"));
    }

    [Fact]
    public void ChoicesOutsideTheTablesAreSwitchedOff()
    {
        var model = AthleteKit.Model();
        Factory.SetMaterialProperties(model, Look(), 12, design: 99, color: -1);

        var values = ValuesOf(model);
        string[] switches = ["_UseFacialHair", "_UseFacePaint", "_UseDecal01", "_UseDecal02", "_SkinDecal01Tile"];
        // Facial hair is off through texture -1, face paint through decal -1 and the second body
        // decal through 99. Only body decal 1 stays on, with tile 2.
        Assert.Equal([0, 0, 1, 0, 2], switches.Select(values.GetFloat));
        Assert.Equal(new Vector4(ColorMap.Current.BodyDecals[1].Offset, 0, 0), values.GetVector("_SkinDecalOffset"));
        // Design 99 and colour -1 both fall back to 0.
        Assert.Equal(ColorMap.Current.GetTeamColors(0, 0).Primary, values.GetColour("_team_color_01"));
    }

    [Fact]
    public void ANewModelLosesItsHiddenPartsButKeepsHelmetHairAndBall()
    {
        Node? made = null;
        Factory.CreateAthlete(Passer, isOpponent: false, model => made = model);
        Step(3);

        var model = made!.Require<AthleteModelComponent>();
        Assert.Null(made.Find("HairBuzz"));
        Assert.True(made.Find("HairFade")!.ActiveInHierarchy);
        Assert.Equal([0.5f, 0.25f], model.Animator.Layers.Skip(1).Select(layer => layer.Weight));
        (model.HelmetVisible, model.BallVisible) = (true, true);
        // Showing the helmet hides the hair, though both stay in the model.
        Assert.True(model.Helmet.ActiveInHierarchy && model.Ball.ActiveInHierarchy && !model.Hair.ActiveInHierarchy);
        Assert.All(made.GetAllInChildren<MeshRenderer>(), renderer => Assert.Null(renderer.Mesh));
    }

    [Fact]
    public void RedressingPosesAndScalesAModelAndPassesOverOneThatHasGone()
    {
        var (model, gone) = (AthleteKit.Model(), AthleteKit.Model());
        var head = model.Require<AthleteModelComponent>().HeadLocator;
        float headHeight = head.Position.Y;
        List<Node> dressed = [];
        Factory.SetupTeamAthlete(Passer, gone, callback: dressed.Add);
        Factory.SetupTeamAthlete(Passer, model, ModelPoseMap.Card, dressed.Add, centerHead: true);
        // Destroyed after its request but before the step that dresses it: its callback must not
        // run, and the next request must still be served.
        gone.Destroy();
        Step(2);

        Assert.Equal([model], dressed);
        Assert.Equal(Poses.CardGrin, model.Require<Animator>().CurrentState);
        Assert.NotEqual(1, model.LocalScale.Y);
        // Scaling alone would move the head; centring has to bring it back to within 0.02 of its
        // old height.
        Assert.Equal(headHeight, head.Position.Y, 0.02f);
    }

    /// <summary>
    /// A discrete option reads x as the index of the one shape in use, so 2 gives the third shape
    /// full weight. Otherwise the first shape weighs x and the third 1 - y: 0.4 gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(true, 2.0f, 0.0f, 0.0f, 1.0f)]
    [InlineData(false, 1.0f, 1.0f, 0.4f, 0.6f)]
    [InlineData(false, 0.0f, 0.0f, 0.0f, 1.0f)]
    public void TheThirdShapeOfAnOptionWeighsAsItsTypeSays(bool isDiscrete, float x, float first, float y, float third)
    {
        var option = BlendShapeMap.Options.Single(option => option.Name == (isDiscrete ? "Pads" : "Face"));
        Assert.Equal(first, option.WeightOf(0, new Vector2(x, y)), 1e-5f);
        Assert.Equal(third, option.WeightOf(2, new Vector2(x, y)), 1e-5f);
    }

    [Fact]
    public void MasksAreNumberedInOrderAndAfreshOnceAllHaveGone()
    {
        var template = new Template("Card", card => card.With<AthleteUICardParent>().Holding(Mask(), Mask(7), Mask()));
        var card = template.Instantiate();
        Mask().SetParent(card);
        var masks = card.GetAllInChildren<AthleteMask>();
        // The mask with a fixed 7 still uses up 43, so the one after it gets 44.
        Assert.Equal([42, 7, 44, 45], masks.Select(mask => mask.Node.Require<Renderer>().Material!.StencilId));

        card.Require<AthleteUICardParent>().HideAthletes();
        Assert.DoesNotContain(masks, mask => mask.Visible);
        card.Destroy();
        Assert.Equal(42, Mask().Require<AthleteMask>().StencilID);
    }

    private static Node Mask(int? id = null) => new Node("Mask").With<MeshRenderer>()
        .Add(id is null ? new AthleteMask() : new AthleteMask { FixedStencilID = true, StencilID = id.Value }).Node;

    private static AthleteAppearance Look()
    {
        var look = new AthleteAppearance();
        look.DeserialiseFromDictionary(Parse(c_look));
        return look;
    }

    private static MaterialValues ValuesOf(Node model) => model.Find("Body")!.Require<Renderer>().Values;

    /// <summary>
    /// Returns the request so that a test can spoil it while it waits. The callback logs the name,
    /// so the list shows the order of completion.
    /// </summary>
    private AthleteFactory.AthleteImageConfig Request(string name, RenderTexture texture)
    {
        var request = new AthleteFactory.AthleteImageConfig
        {
            Athlete = Passer,
            Texture = texture,
            CompletionCallback = () => m_rendered.Add(name),
        };
        Factory.TakeAthleteImage(request);
        return request;
    }
}
