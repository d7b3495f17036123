namespace Turnkey.Engine.Input;

/// <summary>The size of the view in pixels, set by the host.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static float Aspect => Height == 0 ? 1f : Width / (float)Height;

    /// <summary>Pixels per inch as the host reports them; 96 on a desktop.</summary>
    public static float Dpi { get; set; } = 96f;
}
