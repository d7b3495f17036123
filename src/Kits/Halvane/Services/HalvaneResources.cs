using Turnkey.Engine.Hosting;
using Turnkey.Engine.UI;

namespace Halvane.Services;

/// <summary>
/// The kit's resources: its settings asset and the pictures of its house ads, which content provides by path
/// before the first scene loads. The kit itself carries none.
/// </summary>
public static class HalvaneResources
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static HalvaneSettings? settings;

    static HalvaneResources() => EngineStatics.Register(Reset);

    public static void Provide(HalvaneSettings asset) => settings = asset;

    /// <summary>Provides a picture under a path such as "Folder/vertical", replacing any earlier one.</summary>
    public static void Provide(string path, Sprite sprite) => Sprites[path] = sprite;

    /// <summary>The settings asset, or none when content provided none.</summary>
    public static HalvaneSettings? LoadSettings() => settings;

    public static Sprite? LoadSprite(string path) => Sprites.GetValueOrDefault(path);

    private static void Reset()
    {
        settings = null;
        Sprites.Clear();
    }
}
