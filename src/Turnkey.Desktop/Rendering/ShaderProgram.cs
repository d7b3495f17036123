/*
 * Wraps one raylib shader from compile to unload and passes uniform values to GL. Compile is the
 * way in and gives back only a program that passed its checks; Location then looks up uniforms by
 * name. The setters are static and write to whichever program GL has enabled, so Use must come
 * before them, and a location is good only for the program it was asked from.
 */
using System.Numerics;
using Raylib_cs;
using Turnkey.Engine.Rendering;

namespace Turnkey.Desktop.Rendering;

/// <summary>A compiled GLSL program and typed setters for its uniforms.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;

    private ShaderProgram(Shader shader, string name)
    {
        this.shader = shader;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Compiles a program; throws when the driver rejects it, since a broken one only draws nothing.</summary>
    public static ShaderProgram Compile(string name, string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib can hand back its default shader when a stage fails to compile, which would pass
        // the validity test alone, so the id is compared too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; the driver's log above says why");
        }

        return new ShaderProgram(shader, name);
    }

    /// <summary>
    /// Gives -1 for a name the linked program doesn't use; GL ignores writes to that location.
    /// </summary>
    public int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>
    /// A by-value parameter lives on the stack, so its address needs no pinning, and GL reads it
    /// during the call.
    /// </summary>
    public static void SetFloat(int location, float value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void SetInt(int location, int value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public static void SetVector2(int location, Vector2 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    public static void SetVector3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void SetVector4(int location, Vector4 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void SetColor(int location, Color32 color, float scale = 1f) =>
        SetVector3(location, ToVector(color) * scale);

    /// <summary>Sets a matrix given in row-vector form; see <see cref="GlSpace.ForShader"/>.</summary>
    public static void SetMatrix(int location, Matrix4x4 rowVectorMatrix) =>
        Rlgl.SetUniformMatrix(location, GlSpace.ForShader(rowVectorMatrix));

    /// <summary>
    /// Maps 0..255 to 0..1, so 51 becomes 0.2; alpha is dropped.
    /// </summary>
    public static Vector3 ToVector(Color32 color) => new Vector3(color.R, color.G, color.B) / byte.MaxValue;

    public void Dispose() => Raylib.UnloadShader(shader);
}
