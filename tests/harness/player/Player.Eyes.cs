namespace Gridvale.Harness;

public sealed partial class Player
{
    private OffscreenHost? m_renderer;
    private string? m_pictureFolder;

    /// <summary>What <see cref="Snap"/> has found wrong so far.</summary>
    public List<string> Findings { get; } = [];

    /// <summary>Every text on the display, without its markup, in tree order.</summary>
    public List<string> VisibleTexts() => [.. Sight.TextBoxes().Select(Sight.Read).Where(text => text.Length > 0)];

    /// <summary>Whether any text on the display contains this one, in any case.</summary>
    public bool Sees(string text)
    {
        var said = Sight.InEveryLanguage(text);
        return VisibleTexts().Exists(seen => said.Any(words => seen.Contains(words, StringComparison.OrdinalIgnoreCase)));
    }

    public void WaitForText(string text, float seconds = 30) => WaitFor(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits for an active component of a type.</summary>
    public T Find<T>(float seconds = 30)
        where T : class
    {
        WaitFor(() => Scenes.Find<T>() is not null, seconds, $"a {typeof(T).Name}");
        return Scenes.Find<T>()!;
    }

    /// <summary>Every control that a click would reach now.</summary>
    public List<Node> ReachableControls() => [.. Sight.Controls().Where(node => ReachOf(node) is not null)];

    /// <summary>Attaches the real renderer, so that <see cref="Snap"/> writes pictures to the folder.</summary>
    public void TakePicturesInto(string folder)
    {
        m_renderer = new OffscreenHost(Display.Width, Display.Height);
        m_pictureFolder = folder;
    }

    /// <summary>Whether a stop of the tour fails on a text in another language than the game's.</summary>
    public bool ChecksTranslation { get; set; } = true;

    /// <summary>A stop of the tour, named "Scene" or "Scene-state": lets the screen settle, checks it and pictures it.</summary>
    public void Snap(string name, float settleSeconds = 1)
    {
        InputQueue.MovePointer(-Vector2.One);
        Step();
        Wait(settleSeconds);
        SnapStill(name);
    }

    /// <summary>
    /// Pictures the world exactly as it stands, with no frame stepped first, so that whatever the caller has just
    /// moved by hand (a camera, say) stays where it was put.
    /// </summary>
    public void SnapStill(string name)
    {
        m_renderer?.SavePng(Path.Combine(m_pictureFolder!, name + ".png"));
        Findings.AddRange(ScreenAudit.Run(ChecksTranslation).Distinct().Select(finding => $"{name}: {finding}"));
    }

    /// <summary>Adds a picture that the game wrote to those of the tour.</summary>
    public void KeepPicture(string file, string name)
    {
        if (m_pictureFolder is not null)
        {
            File.Copy(file, Path.Combine(m_pictureFolder, name + ".png"), overwrite: true);
        }
    }

    private static IEnumerable<Node> FindControls(string wanted)
    {
        string[] names = wanted.Split('/');
        var named = Scenes.AllNodes().Where(node => node.Name == names[^1] && node.Parent is not null && IsUnder(node, names));
        var said = Sight.InEveryLanguage(wanted);
        var labelled = Sight.TextBoxes()
            .Where(box => said.Contains(Sight.Read(box)))
            .Select(box => Sight.ControlOf(((Component)box).Node));
        return named.Concat(labelled.OfType<Node>());
    }

    private static bool IsUnder(Node node, string[] names)
    {
        int next = names.Length - 2;
        for (var above = node.Parent; above is not null && next >= 0; above = above.Parent)
        {
            next -= above.Name == names[next] ? 1 : 0;
        }

        return next < 0;
    }
}
