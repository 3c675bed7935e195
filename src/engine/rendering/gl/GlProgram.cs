using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>
/// One variant of a shader, compiled. Uniforms named u_... are the engine's; the rest are the material's.
/// </summary>
internal sealed unsafe class GlProgram
{
    private readonly GL m_gl;
    private readonly Dictionary<string, int> m_builtIns = [];
    private readonly List<(string Name, int Location, UniformType Type)> m_values = [];
    private readonly List<string> m_samplers = [];

    private GlProgram(GL gl, uint handle)
    {
        m_gl = gl;
        Handle = handle;
        gl.UseProgram(handle);
        for (uint i = 0; i < gl.GetProgram(handle, GLEnum.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out UniformType type).Replace("[0]", "");
            int location = gl.GetUniformLocation(handle, name);
            if (type == UniformType.Sampler2D)
            {
                gl.Uniform1(location, m_samplers.Count);
                m_samplers.Add(name);
            }
            else if (name.StartsWith("u_", StringComparison.Ordinal))
            {
                m_builtIns[name] = location;
            }
            else
            {
                m_values.Add((name, location, type));
            }
        }
    }

    public uint Handle { get; }

    /// <summary>Whether its pictures change with the time, all else being equal.</summary>
    public bool FollowsTime => m_builtIns.ContainsKey("u_time");

    /// <summary>The samplers' names, in the order of their texture units.</summary>
    public List<string> Samplers => m_samplers;

    /// <summary>Null, with the compiler's complaint reported, when the shader is wrong.</summary>
    public static GlProgram? Compile(GL gl, Shader shader, string defines, int pass)
    {
        uint handle = gl.CreateProgram();
        string log = "";
        var parts = new List<uint>(2);
        foreach (var (type, stage) in new[] { (GLEnum.VertexShader, "VERTEX"), (GLEnum.FragmentShader, "FRAGMENT") })
        {
            uint part = gl.CreateShader(type);
            gl.ShaderSource(part, $"#version 330 core\n#define {stage}\n#define PASS {pass}\n{defines}{shader.Source}");
            gl.CompileShader(part);
            log += gl.GetShaderInfoLog(part);
            gl.AttachShader(handle, part);
            gl.DeleteShader(part);
            parts.Add(part);
        }

        // A linked program has its own copy of the stages: detached, the driver frees theirs.
        gl.LinkProgram(handle);
        parts.ForEach(part => gl.DetachShader(handle, part));
        if (gl.GetProgram(handle, GLEnum.LinkStatus) != 0)
        {
            return new GlProgram(gl, handle);
        }

        Diagnostics.Error($"The shader \"{shader.Name}\" does not compile:\n{log}{gl.GetProgramInfoLog(handle)}");
        gl.DeleteProgram(handle);
        return null;
    }

    public void SetValues(Material material, MaterialValues? overrides)
    {
        foreach (var (name, location, type) in m_values)
        {
            var value = overrides is not null && overrides.TryGetVector(name, out var own)
                ? own
                : material.GetVector(name);
            switch (type)
            {
                case UniformType.Float:
                    m_gl.Uniform1(location, value.X);
                    break;
                case UniformType.Int or UniformType.Bool:
                    m_gl.Uniform1(location, (int)value.X);
                    break;
                case UniformType.FloatVec2:
                    m_gl.Uniform2(location, value.X, value.Y);
                    break;
                case UniformType.FloatVec3:
                    m_gl.Uniform3(location, value.X, value.Y, value.Z);
                    break;
                case UniformType.FloatVec4:
                    m_gl.Uniform4(location, value);
                    break;
            }
        }
    }

    public void Set(string name, int value) => m_gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => m_gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector3 value) => m_gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => m_gl.Uniform4(Locate(name), value);

    // Row vectors stored by rows are, byte for byte, the column vectors stored by columns that GLSL expects.
    public void Set(string name, params ReadOnlySpan<Matrix4x4> matrices)
    {
        fixed (Matrix4x4* first = matrices)
        {
            m_gl.UniformMatrix4(Locate(name), (uint)matrices.Length, false, (float*)first);
        }
    }

    // OpenGL ignores a value for location -1.
    private int Locate(string name) => m_builtIns.GetValueOrDefault(name, -1);
}
