using System.Text.RegularExpressions;

namespace Gridvale.Engine;

/// <summary>
/// A GLSL 3.30 program in one file, compiled with VERTEX or FRAGMENT defined, with PASS set to the pass number and
/// with each of the material's keywords defined. Include "ui", "mesh" or "effect" for the vertex stage and the
/// inputs of that kind of drawing. Colours leave a shader, and textures enter it, multiplied by their alpha.
/// </summary>
public sealed partial class Shader
{
    private static readonly Dictionary<string, Shader> s_shaders = [];

    private Shader(string name, string source)
    {
        Name = name;
        Source = ExpandIncludes(source, [name]);
        KeepsVertices = Source.Contains("void place(vec4 position)", StringComparison.Ordinal)
            && !Source.Contains("#define CUSTOM_VERTEX", StringComparison.Ordinal);
    }

    /// <summary>A texture times the vertex colour: what widgets are drawn with.</summary>
    public static Shader Ui { get; } = Get("ui-default");

    /// <summary>"_MainTex" times "_Colour" times the vertex colour, for meshes.</summary>
    public static Shader Unlit => Get("unlit");

    /// <summary>As <see cref="Unlit"/>, under the scene's light.</summary>
    public static Shader Lit => Get("lit");

    public string Name { get; }

    internal string Source { get; }

    /// <summary>Whether a widget drawn with it lies where its vertices are given, so that it fills only its triangles.</summary>
    internal bool KeepsVertices { get; }

    /// <summary>content/shaders/NAME.glsl, or the engine's shader of that name.</summary>
    public static Shader Get(string name) =>
        Find(name) ?? throw new FileNotFoundException($"There is no shader \"{name}\".");

    public static Shader? Find(string name)
    {
        if (!s_shaders.TryGetValue(name, out var shader) && ReadSource(name) is { } source)
        {
            s_shaders[name] = shader = new Shader(name, source);
        }

        return shader;
    }

    public static Shader FromSource(string name, string source) => new(name, source);

    public override string ToString() => Name;

    private static string ExpandIncludes(string source, HashSet<string> included) =>
        Include().Replace(source, match =>
        {
            string name = match.Groups[1].Value;
            string text = ReadSource(name) ?? throw new FileNotFoundException($"There is no shader \"{name}\".");
            return included.Add(name) ? ExpandIncludes(text, included) : "";
        });

    private static string? ReadSource(string name)
    {
        using var builtIn = typeof(Shader).Assembly.GetManifestResourceStream($"shaders/{name}.glsl");
        if (builtIn is not null)
        {
            return new StreamReader(builtIn).ReadToEnd();
        }

        string path = $"shaders/{name}.glsl";
        return Content.Exists(path) ? Content.ReadText(path) : null;
    }

    [GeneratedRegex("""^[ \t]*#include\s+"([^"]+?)(?:\.glsl)?"[ \t]*""", RegexOptions.Multiline)]
    private static partial Regex Include();
}
