/*
 * Builds the controls that a player operates, and the settings row that seats them. Each control's
 * builder lays out its nodes first, catching the ones it needs through out arguments, then adds
 * the engine component that works them and returns the root node for further chaining. Nothing is
 * kept here afterwards: state lives in the components on the node. The text field alone needs more
 * wiring, as its caret follows the field's events.
 */
namespace Gridvale.Ui;

public static partial class Kit
{
    /// <summary>A <see cref="Toggle"/>. Setting its value from code calls the handler too.</summary>
    public static Node Switch(Action<bool>? onChanged = null)
    {
        var look = new SwitchLook();
        var node = Part("Switch").Sized(132, 64).Holding(
            Pill(Theme.Line, 64).As(out look.Track),
            Picture("kit/circle", Theme.Text).Sized(52).As(out look.Knob).Holding(
                Icon("tick", 30, Theme.Good.Darken(0.2f)).As(out look.Tick)));
        node.Operated(new Toggle()).Changed += onChanged;
        // Comes last, when the out arguments above have filled its Track, Knob and Tick and the
        // node has its Toggle.
        node.Add(look);
        return node;
    }

    /// <summary>A <see cref="Engine.Slider"/> from 0 to 1.</summary>
    public static Node Slider(Action<float>? onChanged = null)
    {
        const float knobSize = 56;
        // The side margins of half a knob, 28, leave room for the knob to overhang either end of
        // the track. At the preferred width of 360 the track is 304 wide.
        var node = Part("Slider").Height(72).With<LayoutElement>(element => element.PreferredWidth = 360).Holding(
            Stack(
                    Pill(Theme.Line, 20).Height(20).Holding(Pill(Theme.Gold, 20).As(out var fill)),
                    Picture("kit/circle", Theme.Text).Sized(knobSize).As(out var knob))
                .Fill(Edges.Symmetric(knobSize / 2, 0)));
        node.With<ControlLook>(look => look.Face = knob);
        node.Operated(new Slider { Fill = fill, Handle = knob }).Changed += onChanged;
        return node;
    }

    /// <summary>A <see cref="Engine.TextField"/>, with a hint that shows while it is empty.</summary>
    public static Node TextField(string? placeholderKey = null, int characterLimit = 0)
    {
        var margins = Edges.Symmetric(Space.Medium, 0);
        var typed = Part("Text").Fill(margins).Holding(
            Block(Theme.Gold).Sized(4, 52).At(Anchor.Left).Hidden().Named("Caret").As(out var caret),
            Part("BeforeCaret").Hidden().As(out var beforeCaret));
        var node = Part(placeholderKey ?? "TextField").Height(Theme.FieldHeight).Panelled(Theme.Night).Blocking();
        var hint = Caption(placeholderKey).FontSize(TextSize.Body).Fill(margins);
        node.Holding(Stack(hint, typed).Clipping());
        // The label sits on the same node that holds the caret and shares the hint's margins, so
        // typed text starts where the hint did. It never wraps; a long line is cut off by the
        // clipping stack.
        var label = typed.Add(new Label
        {
            Font = Font.Bold,
            FontSize = TextSize.Label,
            Colour = Theme.Text,
            Alignment = Anchor.Left,
            Wraps = false,
        });
        // The first child is there before the text stack is added, so the styling calls must stay
        // ahead of Holding or this finds the wrong node.
        var outline = node.Children[0].Require<Image>();
        var field = node.Add(new TextField { Label = label, Placeholder = hint, CharacterLimit = characterLimit });
        field.StateChanged += state => outline.Colour = state is ControlState.Hovered or ControlState.Pressed
            ? Theme.Quiet
            : Theme.Line;
        // The unseen copy takes the same font and size, or its width would not match the typed
        // text and the caret would drift.
        FollowCaret(field, caret, beforeCaret.Add(new Label { Font = label.Font, FontSize = label.FontSize }));
        return node;
    }

    /// <summary>
    /// Stands the caret after an unseen copy of the text up to the insertion point, and makes it blink, solid
    /// again after each keystroke, for as long as the field has the keyboard.
    /// </summary>
    private static void FollowCaret(TextField field, Node caret, Label beforeCaret)
    {
        (beforeCaret.ReadsMarkup, beforeCaret.Wraps) = (false, false);
        var cursor = caret.Add(new InputFieldCursor { AssociatedTextfield = beforeCaret });
        // One loop lasts a second: solid to 0.5, gone by 0.55, back from 0.95. Starting it over
        // therefore shows a solid caret.
        caret.Playing(new Clip("Blink").Fade(caret, (0, 1), (0.5f, 1), (0.55f, 0), (0.95f, 0), (1, 1)).Loop());
        var blink = caret.Require<ClipPlayer>();
        caret.Add<LegacyAnimationUI>();
        field.CaretMoved += index =>
        {
            // With "goal" and index 2 the copy holds "go"; at index 0 it is empty. It must be set
            // before the cursor is updated, which goes by this label.
            beforeCaret.Text = field.Text[..index];
            if (field.IsFocused)
            {
                cursor.UpdateCursor();
                blink.Play();
            }
        };
        field.EditEnded += _ => cursor.HideCursor();
    }

    /// <summary>A <see cref="Engine.Dropdown"/> that shows the option chosen.</summary>
    public static Node Dropdown(IReadOnlyList<string> options, Action<int>? onChanged = null)
    {
        var node = Part("Dropdown").Height(Theme.SmallButtonHeight).Panelled(Theme.Night)
            .Row(Space.Small, Label().FontSize(TextSize.Body).Flex().As(out SmartText caption), Icon("down", 32))
            .Padding(Space.Medium, 0);
        var dropdown = node.Operated(new Dropdown { Options = options, BuildRow = Option });
        dropdown.Changed += onChanged;
        return node.With<DropdownCaption>(shown => shown.Label = caption);

        // OnClick gives the row the Button that Require returns, with no action of its own
        // attached here.
        static Button Option(string text) => Block(Theme.Raised).Height(Theme.SmallButtonHeight).Named(text)
            .Row(0, Label().FontSize(TextSize.Body).Saying(text)).Padding(Space.Medium, 0)
            .OnClick(null).Require<Button>();
    }

    /// <summary>A row of a settings page: its name, then its controls on the right.</summary>
    public static Node Setting(string? key, params IEnumerable<Node> controls) =>
        Row(Space.Medium, controls.Prepend(Label(key).Flex())).Height(Theme.FieldHeight);

    /// <summary>
    /// Scales the sliced border to the pill's height: a sprite 128 high gives 0.5 for a pill of 64.
    /// This does not size the node, so callers must set the same height themselves.
    /// </summary>
    private static Node Pill(Colour colour, float height) =>
        Picture("kit/pill", colour).With<Image>(image => image.BorderScale = height / image.Sprite!.Size.Y);
}
