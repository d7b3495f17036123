namespace Turnkey.Engine.Text;

/// <summary>
/// The one bitmap of signed distances that every font face draws from: a byte a pixel, 128 on a shape's edge,
/// rising inside. Its layout is known from the fonts' metrics alone; the bitmap itself is made only when something
/// is first drawn, so the windowless host never makes it.
/// </summary>
public sealed class FontAtlas
{
    private readonly Func<byte[]> build;
    private readonly Lock gate = new();
    private byte[]? pixels;

    public FontAtlas(int width, int height, float baseSize, float spread, Func<byte[]> build)
    {
        Width = width;
        Height = height;
        BaseSize = baseSize;
        Spread = spread;
        this.build = build;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel size the glyphs were measured and drawn at.</summary>
    public float BaseSize { get; }

    /// <summary>How many pixels at the base size the distance field reaches each side of an edge.</summary>
    public float Spread { get; }

    public bool IsBuilt => pixels is not null;

    /// <summary>How long making the bitmap took, in milliseconds, once it is made.</summary>
    public double BuildMilliseconds { get; private set; }

    /// <summary>The distance bytes, top row first; made on first access, by whichever thread asks first.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (gate)
            {
                return pixels ??= Paint();
            }
        }
    }

    /// <summary>Starts making the bitmap on a worker thread, so that a host that will draw has it ready sooner.</summary>
    public void PaintInBackground()
    {
        if (!IsBuilt)
        {
            Task.Run(() => Pixels);
        }
    }

    private byte[] Paint()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var built = build();
        if (built.Length != Width * Height)
        {
            throw new InvalidOperationException($"The font atlas made {built.Length} bytes, not {Width * Height}");
        }

        BuildMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return built;
    }

    /// <summary>Whatever the host keeps for the atlas once uploaded.</summary>
    public object? HostData { get; set; }
}
