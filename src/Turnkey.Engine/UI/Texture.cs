namespace Turnkey.Engine.UI;

/// <summary>
/// An image as plain RGBA bytes, made by content code. The pixels are painted only when first asked for, so the
/// windowless host never pays for them; the desktop host uploads them and keeps its handle in <see cref="HostData"/>.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? paint;
    private byte[]? pixels;

    /// <summary>A texture whose pixels <paramref name="paint"/> makes on first use: width × height × 4 bytes, top row first.</summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture {name} must have a positive size");
        }

        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
    }

    /// <summary>A texture from pixels already made.</summary>
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture {name} needs {width * height * 4} bytes, not {pixels.Length}");
        }

        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the pixels have been made yet.</summary>
    public bool IsPainted => pixels is not null;

    /// <summary>The RGBA bytes, top row first; painted on first access.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is null)
            {
                var painted = paint!();
                if (painted.Length != Width * Height * 4)
                {
                    throw new InvalidOperationException($"Texture {Name} painted {painted.Length} bytes, not {Width * Height * 4}");
                }

                pixels = painted;
            }

            return pixels;
        }
    }

    /// <summary>Counts the repaints; a host that uploaded an older version uploads the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>The version the host uploaded last.</summary>
    public int HostVersion { get; set; }

    /// <summary>Replaces the pixels in place with <paramref name="painted"/>, which must have the same size.</summary>
    public void Repaint(ReadOnlySpan<byte> painted)
    {
        var target = Pixels;
        if (painted.Length != target.Length)
        {
            throw new ArgumentException($"Texture {Name} needs {target.Length} bytes, not {painted.Length}");
        }

        painted.CopyTo(target);
        Version++;
    }

    /// <summary>Smooth sampling when drawn larger or smaller; off for pixel art.</summary>
    public bool Filtered { get; init; } = true;

    /// <summary>Whatever the host keeps for this texture once uploaded.</summary>
    public object? HostData { get; set; }

    public override string ToString() => Name;
}
