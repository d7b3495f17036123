using Turnkey.Engine.Hosting;

namespace Basalt.Services;

/// <summary>
/// The kit's resources: settings assets that content code provides by name before the first scene loads.
/// A settings asset not provided here takes its default values.
/// </summary>
public static class SettingsResources
{
    private static readonly Dictionary<string, ScriptableSingleton> Assets = [];

    static SettingsResources() => EngineStatics.Register(Assets.Clear);

    /// <summary>Provides an asset under its type's simple name, replacing any earlier one.</summary>
    public static void Provide(ScriptableSingleton asset) => Assets[asset.GetType().Name] = asset;

    public static ScriptableSingleton? Load(string name) => Assets.GetValueOrDefault(name);
}
