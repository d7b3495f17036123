using System.Runtime.InteropServices;
using Raylib_cs;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// A developer's picture of what the world's pixels cost. A renderer that multisamples in software colours every
/// pixel a triangle covers, whether or not something nearer hides it, so what a frame pays for is how many layers
/// of triangles lie over each pixel. With the view on, every triangle the camera draws adds one faint grey, with
/// no depth test: a pixel's brightness counts its layers, one <see cref="LayerLevel"/> of 255 a layer.
/// </summary>
public sealed unsafe class OverdrawView
{
    /// <summary>The grey one layer adds, of 255: 32 layers make white.</summary>
    public const int LayerLevel = 8;

    private const int Always = 0x0207;
    private const int LessOrEqual = 0x0203;

    /// <summary>Colours every fragment with one layer's grey; the world's vertex stages feed it unchanged.</summary>
    public const string Fragment = """
        #version 330
        out vec4 finalColor;

        const float Layer = 8.0 / 255.0;

        void main()
        {
            finalColor = vec4(Layer, Layer, Layer, 1.0);
        }
        """;

    private readonly delegate* unmanaged<int, void> depthFunction;

    private OverdrawView(delegate* unmanaged<int, void> depthFunction)
    {
        this.depthFunction = depthFunction;
    }

    /// <summary>Opens the view, or returns null with a reason where the GL library lacks the call it needs.</summary>
    public static OverdrawView? TryCreate(out string problem)
    {
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in candidates)
        {
            // The window library never sets the depth test's function after it starts, so it is set here directly.
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glDepthFunc", out var entry))
            {
                problem = "";
                return new OverdrawView((delegate* unmanaged<int, void>)entry);
            }
        }

        problem = "no GL library with glDepthFunc was found";
        return null;
    }

    /// <summary>From here on every fragment passes and adds its layer, whatever lies in front of it.</summary>
    public void Begin()
    {
        depthFunction(Always);
        Additive();
    }

    /// <summary>Adds each fragment to what is there; the opaque and see-through passes both ask for this in the view.</summary>
    public static void Additive()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Additive);
    }

    /// <summary>Puts back the depth test and blending the rest of the frame expects.</summary>
    public void End()
    {
        depthFunction(LessOrEqual);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }
}
