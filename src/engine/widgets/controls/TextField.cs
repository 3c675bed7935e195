namespace Gridvale.Engine;

/// <summary>One line of typed text. A click gives it the keyboard; Enter, Escape or a click elsewhere takes it back.</summary>
public class TextField : Control
{
    private static TextField? s_focused;

    /// <summary>Raised at once when the text changes, whether by typing or from code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when it loses the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>
    /// Raised with <see cref="CaretIndex"/> when the caret moves, and when the text changes round it, so a caret
    /// drawn beside the text can follow.
    /// </summary>
    public event Action<int>? CaretMoved;

    /// <summary>Shows the text. It should be left-aligned.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Active while the text is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Gets the text, the caret's index and a typed character; returns what to insert, or '\0' for nothing.</summary>
    public Func<string, int, char, char>? Validate { get; set; }

    public string Text
    {
        get;
        set
        {
            string next = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            if (field != next)
            {
                field = next;
                Show();
                MoveCaret(CaretIndex);
                Changed?.Invoke(next);
            }
        }
    } = "";

    /// <summary>Where typing goes in: the number of characters before it.</summary>
    public int CaretIndex { get; private set; }

    public bool IsFocused => s_focused == this;

    // Before anything else can take the Escape key for Back.
    protected internal override int UpdateOrder => int.MinValue;

    public void Focus()
    {
        if (!IsFocused && IsUsable)
        {
            s_focused?.Unfocus();
            s_focused = this;
            Input.WantsText = true;
            MoveCaret(Text.Length);
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            s_focused = null;
            Input.WantsText = false;
            Show();
            EditEnded?.Invoke(Text);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        float x = pointer.In(Label.Node).X - Label.Node.Rect.Left;
        MoveCaret(Enumerable.Range(0, Text.Length + 1).MinBy(index => MathF.Abs(WidthOf(index) - x)));
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected internal override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        foreach (char typed in Input.TypedText)
        {
            Insert(typed);
        }

        ReadKeys();
        if (Input.Touch is { Phase: TouchPhase.Began } && State != ControlState.Pressed)
        {
            Unfocus();
        }

        Show();
    }

    private void ReadKeys()
    {
        if (Input.Consume(KeyCode.Backspace) && CaretIndex > 0)
        {
            MoveCaret(CaretIndex - 1);
            Text = Text.Remove(CaretIndex, 1);
        }
        else if (Input.Consume(KeyCode.Delete) && CaretIndex < Text.Length)
        {
            Text = Text.Remove(CaretIndex, 1);
        }
        else if (Input.Consume(KeyCode.Enter))
        {
            Unfocus();
            Submitted?.Invoke(Text);
        }
        else if (Input.WasPressed(KeyCode.Back))
        {
            // There is no keyboard on screen to put away first, so the key goes on to close what holds the field.
            Unfocus();
        }

        MoveCaretOn(KeyCode.Left, CaretIndex - 1);
        MoveCaretOn(KeyCode.Right, CaretIndex + 1);
        MoveCaretOn(KeyCode.Home, 0);
        MoveCaretOn(KeyCode.End, Text.Length);
    }

    private void MoveCaretOn(KeyCode key, int index)
    {
        if (Input.Consume(key))
        {
            MoveCaret(index);
        }
    }

    private void Insert(char typed)
    {
        char accepted = Validate?.Invoke(Text, CaretIndex, typed) ?? typed;
        if (!char.IsControl(accepted) && (CharacterLimit == 0 || Text.Length < CharacterLimit))
        {
            int after = CaretIndex + 1;
            Text = Text.Insert(CaretIndex, accepted.ToString());
            MoveCaret(after);
        }
    }

    private void MoveCaret(int index)
    {
        CaretIndex = Math.Clamp(index, 0, Text.Length);
        CaretMoved?.Invoke(CaretIndex);
    }

    private float WidthOf(int characters) => Label.Font.Measure(Text.AsSpan(0, characters), Label.FontSize);

    private void Show()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Label.ReadsMarkup = false;
        Label.Text = Text;
        Placeholder?.SetActive(Text.Length == 0);
    }
}
