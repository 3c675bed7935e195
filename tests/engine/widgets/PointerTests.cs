/*
 * Checks which widget hears the pointer, and what scrolling, text fields, shortcuts and dropdowns
 * make of input. Tests queue input and then step frames, as queued events take effect only when a
 * frame runs. Buttons made by AddButton write their name to the trace when clicked, so an expected
 * string lists the clicks heard in order, and an empty one means that nothing was clicked.
 * Positions count from the bottom left, with y growing upwards.
 */
namespace Gridvale.Engine.Tests;

public class PointerTests : TracedFixture
{
    private Node Screen => field ??= NewCanvas();

    /// <summary>
    /// The four clicks each settle one rule. At 25 the nested canvas wins by its sort order, though
    /// later siblings overlap it. At 150 the masked button lies over the floor; at 300 it is cut
    /// off by the 200-unit window, so the floor is hit. The ghost covers all of these and lets them
    /// through. At 650 the disabled button swallows the click: the floor beneath it hears nothing,
    /// which leaves three names.
    /// </summary>
    [Fact]
    public void MasksGroupsAndNestedCanvasesDecideWhatIsHit()
    {
        var raised = NewCanvas(Screen).Stretch();
        raised.Require<Canvas>().SortOrder = 5;
        AddButton(raised, "raised", 0, 0, 50);
        AddButton(Screen, "floor", 0, 0, 900);
        var window = Box(Screen, "window", 0, 0, 200, 200);
        window.Add<RectMask>();
        AddButton(window, "masked", 0, 0, 400);
        AddButton(Screen, "ghost", 0, 0, 900).Node.Add<CanvasGroup>().BlocksPointer = false;
        AddButton(Screen, "disabled", 600, 600, 100).Interactable = false;

        Click(25, 25);
        Click(150, 150);
        Click(300, 300);
        Click(650, 650);
        Expect("raised masked floor");
    }

    [Fact]
    public void ClicksLandInAHalfSizeWindowOnATurnedWidget()
    {
        Display.Size /= 2;
        AddButton(Screen, "turned", 500, 500, 200).Node.Angle = 90;
        Step();

        // At half size these pixels are the canvas points (400, 600) and (600, 600). Only one of
        // them may land on the turned button.
        Click(200, 300);
        Click(300, 300);
        Expect("turned");
    }

    [Theory]
    [InlineData(true, false, "button")]
    [InlineData(false, false, "")]
    [InlineData(false, true, "button")]
    public void AWindowOutOfFocusHearsThePointerOnlyWhenForced(bool focused, bool forced, string heard)
    {
        AddButton(Screen, "button", 0, 0, 100);
        Host.SetFocused(focused);
        PointerEvents.IsForcedActive = forced;

        Click(50, 50);

        Expect(heard);
    }

    [Fact]
    public void SwitchingInputOffSpoilsAPress()
    {
        var button = AddButton(Screen, "button", 0, 0, 100);
        InputQueue.MovePointer(new Vector2(50));
        InputQueue.Press();
        Step();
        // A whole frame has to run with input off between press and release. The later release
        // then completes no click, yet the pointer still rests on the button, so it ends up
        // hovered.
        PointerEvents.Enabled = false;
        Step();
        PointerEvents.Enabled = true;
        InputQueue.Release();
        Step();

        Expect("");
        Assert.Equal(ControlState.Hovered, button.State);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutClickingItsRows()
    {
        var viewport = Box(Screen, "viewport", 0, 0, 500, 500);
        // Content of 2000 in a viewport of 500 can scroll by 1500. The row fills all of it, so a
        // drag mistaken for a click would show in the trace.
        var content = viewport.AddChild("content").Place(Anchor.TopLeft, Vector2.Zero, new Vector2(500, 2000));
        var list = viewport.Add(new ScrollView { Content = content });
        AddButton(content, "row", 0, 0, 2000);

        InputQueue.MovePointer(new Vector2(100));
        InputQueue.Press();
        Step();
        InputQueue.MovePointer(new Vector2(100, 300));
        Step();
        Assert.Equal(new Vector2(0, 200), content.Offset);

        InputQueue.Release();
        Step(60);
        // The list glides on after the release: it has left the 200 it was dragged to, but may not
        // pass its end.
        Assert.InRange(content.Offset.Y, 300, 1500);

        InputQueue.TurnWheel(new Vector2(0, -50));
        Step(20);
        Assert.Equal(1500, content.Offset.Y, 0.1f);
        // One is the top of the list and zero its end.
        list.NormalisedPosition = Vector2.One;
        Assert.Equal(0, content.Offset.Y, 0.1f);
        Expect("");
    }

    [Fact]
    public void ATextFieldEditsAtItsCaretWithinItsLimit()
    {
        var node = Box(Screen, "field", 0, 0, 600, 100);
        var field = node.Add(new TextField { Label = node.Add<Label>(), CharacterLimit = 5 });
        field.Validate = (_, _, typed) => char.IsLetter(typed) ? typed : '\0';
        field.Submitted += Trace.Add;
        List<int> carets = [];
        field.CaretMoved += carets.Add;

        // The '<' is refused, leaving "Hawzs" with the caret at 5. Left moves it to 4, Backspace
        // removes the z, and of the three k's only one fits the limit of 5. That gives "Hawks"
        // with the caret at 4.
        Click(50, 50);
        InputQueue.Type("Ha<wzs");
        InputQueue.PressKey(KeyCode.Left);
        InputQueue.PressKey(KeyCode.Backspace);
        InputQueue.Type("kkk");
        InputQueue.PressKey(KeyCode.Enter);
        Step(4);

        Expect("Hawks");
        Assert.False(Input.WantsText);
        Assert.Equal(4, carets[^1]);

        // A shorter text from code leaves the caret at its end.
        field.Text = "Ow";
        Assert.Equal((2, 2), (field.CaretIndex, carets[^1]));
    }

    [Fact]
    public void AShortcutIsHeardInItsOwnFrameByTheFirstWhoTakesItAndTypesNothing()
    {
        var node = Box(Screen, "field", 0, 0, 600, 100);
        var field = node.Add(new TextField { Label = node.Add<Label>() });
        Screen.Add(new ShortcutReader(Trace, "first"));
        Screen.Add(new ShortcutReader(Trace, "second"));

        Click(50, 50);
        InputQueue.PressShortcut('l');
        InputQueue.PressKey(KeyCode.Back);
        Step(3);

        // The first reader takes the shortcut, so the second never sees it, while both see Back
        // because merely asking for a key does not use it up. A reader reports one key a frame, so
        // "first:Back" also shows that the two keys came in separate frames.
        Expect("first:L first:Back second:Back");
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void ADropdownOpensOverItsNeighboursAndPicks()
    {
        var node = Box(Screen, "dropdown", 0, 500, 100, 100);
        node.Add<Image>();
        node.Add(new Dropdown { Options = ["a", "b"], BuildRow = name => AddButton(node, name, 0, 0, 100) })
            .Changed += index => Trace.Add($"{index}");
        AddButton(Screen, "under", 0, 0, 500);

        // The first click opens the list, whose rows of 100 hang from y = 500, so 350 is inside
        // "b". The row's own handler runs before the dropdown reports index 1. The same click
        // repeated reaches the button below, since picking has closed the list.
        Click(50, 550);
        Click(50, 350);
        Click(50, 350);
        Expect("b 1 under");
    }

    /// <summary>
    /// Rows are 50 high. Two need 100 and fit below, so the list opens down although there is more
    /// room above. Four need 200, but only 100 lies below, so it opens up. Forty would need 2000
    /// and are held to 1760, the rest being reached by scrolling.
    /// </summary>
    [Theory]
    [InlineData(500, 2, false, 100)]
    [InlineData(100, 4, true, 200)]
    [InlineData(100, 40, true, 1760)]
    public void ADropdownsListHangsUnderItOrOverItWhereThereIsMoreRoomAndScrollsWhatDoesNotFit(
        float y, int count, bool opensUp, float height)
    {
        // Laid out as a row of its caption and arrow, which the list must keep out of.
        var node = Box(Screen, "dropdown", 100, y, 200, 60);
        node.Add<Image>();
        node.Add(new LinearLayout { Axis = Axis.Horizontal });
        Box(node, "caption", 0, 0, 150, 60);
        string[] options = [.. Enumerable.Range(0, count).Select(index => $"{index}")];
        var dropdown = node.Add(new Dropdown { Options = options, BuildRow = name => AddButton(node, name, 0, 0, 50) });

        Click(200, y + 30);

        var (list, box) = (node.Find("Options/List")!.WorldRect, node.WorldRect);
        Assert.True(dropdown.IsOpen);
        Assert.Equal((box.Left, box.Right, height), (list.Left, list.Right, list.Height));
        Assert.Equal(opensUp ? box.Top : box.Bottom, opensUp ? list.Bottom : list.Top);

        // The last option, scrolled into view at the list's end, is the one picked there.
        node.Find("Options/List")!.Get<ScrollView>()!.NormalisedPosition = Vector2.Zero;
        // The middle of the lowest row, 25 above the list's bottom edge: 425 in the first case,
        // 185 in the others.
        Click(200, opensUp ? y + 60 + 25 : y - height + 25);
        Assert.Equal((false, count - 1), (dropdown.IsOpen, dropdown.Value));
    }

    /// <summary>
    /// Takes window pixels, which differ from canvas units when the display is resized. It steps
    /// before returning, so callers can check the trace at once.
    /// </summary>
    private static void Click(float x, float y)
    {
        InputQueue.MovePointer(new Vector2(x, y));
        InputQueue.Press();
        InputQueue.Release();
        Step(2);
    }

    private Button AddButton(Node parent, string name, float x, float y, float size)
    {
        var button = Box(parent, name, x, y, size, size).Add<Image>().Node.Add<Button>();
        button.Clicked += () => Trace.Add(name);
        return button;
    }

    /// <summary>Takes Control+L, and tells of any other key it sees.</summary>
    private sealed class ShortcutReader(List<string> trace, string name) : Component
    {
        protected internal override void OnUpdate()
        {
            if (Input.ConsumeShortcut('L'))
            {
                trace.Add($"{name}:L");
            }
            else if (Input.WasPressed(KeyCode.Back))
            {
                trace.Add($"{name}:Back");
            }
        }
    }
}
