/*
 * Builds a program from an embedded vertex and fragment shader of the same name and sets its
 * uniforms. The constructor compiles and links, and a refusal by the driver becomes a
 * StartupException that carries the driver's log. Use must come before Set, because the uniform
 * calls write to whichever program is in use. Locations are looked up by name once and then
 * remembered.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>A linked pair of the embedded shaders. Setting a uniform that the program lacks does nothing.</summary>
internal sealed partial class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, string? define = null)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // GLSL wants the version ahead of all other code, so it is put in front here, with the
        // define right after it where both stages see it.
        var header = "#version 330 core\n" + (define == null ? "" : $"#define {define}\n");
        Attach(ShaderType.VertexShader, header + Source(name + ".vert"));
        Attach(ShaderType.FragmentShader, header + Source(name + ".frag"));
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new StartupException($"The graphics driver cannot link the {name} shader: {gl.GetProgramInfoLog(handle)}");
        }
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value);

    /// <summary>
    /// Matrix4x4 is stored by rows and meant for row vectors. Passed without transposing, its rows
    /// are read as columns, which is what a shader needs to write matrix * vector.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public unsafe void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            gl.Uniform4(Location(name), (uint)values.Length, (float*)first);
        }
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        // Included text is expanded in the same way, so includes may nest, but they must not form
        // a circle.
        return Include().Replace(reader.ReadToEnd(), match => Source(match.Groups[1].Value));
    }

    [GeneratedRegex(@"#include (\S+)")]
    private static partial Regex Include();

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new StartupException($"The graphics driver cannot compile a shader: {gl.GetShaderInfoLog(shader)}");
        }
        gl.AttachShader(handle, shader);
        // Only marks the shader: OpenGL keeps it for as long as it is attached to the program.
        gl.DeleteShader(shader);
    }

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            // A name the program lacks gives -1, which is remembered too and which OpenGL ignores
            // when a uniform is set.
            locations[name] = location = gl.GetUniformLocation(handle, name);
        }
        return location;
    }
}
