using System.Runtime.InteropServices;
using Raylib_cs;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The sun's depth texture and the frame buffer that renders into it. The texture compares depths as it is
/// sampled, with linear filtering, so each lookup already blends four texels and a few lookups give soft edges.
/// </summary>
public sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunction = 0x884D;
    private const int CompareReferenceToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int MagnifyFilter = 0x2800;
    private const int MinifyFilter = 0x2801;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;
    private const uint ReadFrameBuffer = 0x8CA8;
    private const uint DrawFrameBuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

    private ShadowMap(uint frameBuffer, uint depthTexture)
    {
        FrameBuffer = frameBuffer;
        DepthTexture = depthTexture;
    }

    public uint FrameBuffer { get; }

    public uint DepthTexture { get; }

    /// <summary>Makes the map, or returns null with a reason where the driver cannot.</summary>
    public static ShadowMap? TryCreate(out string problem)
    {
        var setParameter = FindTexParameter();
        if (setParameter is null)
        {
            problem = "the GL library's glTexParameteri could not be found";
            return null;
        }

        var frameBuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(frameBuffer);
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(frameBuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(frameBuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(frameBuffer);
            problem = "the shadow frame buffer is incomplete";
            return null;
        }

        Rlgl.TextureParameters(depth, MagnifyFilter, Linear);
        Rlgl.TextureParameters(depth, MinifyFilter, Linear);
        Rlgl.TextureParameters(depth, WrapS, ClampToEdge);
        Rlgl.TextureParameters(depth, WrapT, ClampToEdge);
        Rlgl.EnableTexture(depth);
        setParameter(Texture2D, CompareMode, CompareReferenceToTexture);
        setParameter(Texture2D, CompareFunction, LessOrEqual);
        Rlgl.DisableTexture();
        problem = "";
        return new ShadowMap(frameBuffer, depth);
    }

    /// <summary>Binds the map for rendering depth into it, cleared first.</summary>
    public void Begin()
    {
        Rlgl.EnableFramebuffer(FrameBuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Binds the map for rendering depth into it, after copying <paramref name="source"/>'s depths over
    /// <paramref name="region"/>; the rest of the map keeps what it held.
    /// </summary>
    public void BeginFrom(ShadowMap source, ShadowRegion region)
    {
        if (!region.IsEmpty)
        {
            Rlgl.BindFramebuffer(ReadFrameBuffer, source.FrameBuffer);
            Rlgl.BindFramebuffer(DrawFrameBuffer, FrameBuffer);

            // The library passes these straight to GL as corner coordinates, whatever their names say.
            BlitFramebuffer(region.X0, region.Y0, region.X1, region.Y1, region.X0, region.Y0, region.X1, region.Y1, DepthBufferBit);
        }

        Rlgl.EnableFramebuffer(FrameBuffer);
        Rlgl.Viewport(0, 0, Size, Size);
    }

    /// <summary>Binds the map for rendering more depth into it, keeping all it holds.</summary>
    public void Resume()
    {
        Rlgl.EnableFramebuffer(FrameBuffer);
        Rlgl.Viewport(0, 0, Size, Size);
    }

    public static void End() => Rlgl.DisableFramebuffer();

    // Raylib's own texture calls cannot set depth comparison, so the GL 1.1 entry point is called directly;
    // every desktop GL library exports it and it acts on the current context.
    private static delegate* unmanaged<int, int, int, void> FindTexParameter()
    {
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in candidates)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var entry))
            {
                return (delegate* unmanaged<int, int, int, void>)entry;
            }
        }

        return null;
    }

    // The binding's own declaration of this call takes no arguments, so the library's export is declared here.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(FrameBuffer);
    }
}
