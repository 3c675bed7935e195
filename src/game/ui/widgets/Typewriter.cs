namespace Gridvale.Ui;

/// <summary>Types out the plain label on its node, again and again.</summary>
public sealed class Typewriter : Component
{
    private const int c_charactersPerSecond = 10;

    private float m_timer;

    protected override void OnUpdate()
    {
        var label = Node.Require<Label>();
        m_timer += Time.Delta;
        int shown = (int)(m_timer * c_charactersPerSecond);
        if (shown <= label.Text.Length)
        {
            label.VisibleCharacters = shown;
        }
        else
        {
            m_timer = 0;
        }
    }
}
