namespace Gridvale.QA;

/// <summary>
/// One entry of a collection tab's list of changes: a short header, the name, its level and one more value, dim where
/// they stay as the team has them, and lines of buttons that change it further or take the change back.
/// </summary>
public abstract class DebugChangeRow : Component
{
    /// <summary>The colour of a value that the upload would leave as the team has it.</summary>
    protected static readonly Colour Unchanged = new(0.5f, 0.5f, 0.5f, 1);

    public SmartText HeaderText = null!;
    public SmartText NameText = null!;
    public SmartText LevelText = null!;
    public Node ResetButton = null!;
    public Node LevelButton = null!;

    /// <summary>Puts the entry back as the team has it.</summary>
    public abstract void Undo();

    /// <summary>One level more, as far as the entry may go.</summary>
    public abstract void RaiseLevel();

    /// <summary>
    /// The row's layout. Its first line of buttons opens with Undo and one level more, and goes on with
    /// <paramref name="firstLine"/>.
    /// </summary>
    protected static Node Build(
        string name, DebugChangeRow row, float levelWidth, Node value, Node[] firstLine, params Node[][] moreLines) =>
        QaKit.ChangeRow(
            name,
            row,
            [
                QaKit.Value(80).As(out row.HeaderText),
                QaKit.Value().Flex().As(out row.NameText),
                QaKit.Value(levelWidth).As(out row.LevelText),
                value,
            ],
            [
                [
                    QaKit.Action("Undo", row.Undo).As(out row.ResetButton),
                    QaKit.Action("Lvl +", row.RaiseLevel).As(out row.LevelButton),
                    .. firstLine,
                ],
                .. moreLines,
            ]);
}
