using Basalt.Utils;
using Turnkey.Engine.Hosting;

namespace Basalt.Services;

/// <summary>
/// A settings asset with one instance per run: the one content code put among the <see cref="SettingsResources"/>
/// under the type's simple name, or else one with its default values.
/// </summary>
public abstract class ScriptableSingleton<T> : ScriptableSingleton
    where T : ScriptableSingleton<T>, new()
{
    private static T? cachedInstance;

    static ScriptableSingleton() => EngineStatics.Register(ForgetInstance);

    /// <summary>The simple name of the asset's type, which is also where it lives among the resources.</summary>
    public static string FileName => typeof(T).Name;

    public static string DefaultAssetPath => "Assets/Resources/" + FileName + ".asset";

    public static T Instance
    {
        get
        {
            if (cachedInstance is null && SettingsResources.Load(FileName) is T loaded)
            {
                cachedInstance = loaded;
            }

            if (cachedInstance is null)
            {
                CustomDebug.LogWarning("No instance of " + FileName + " found, using default values");
                cachedInstance = new T();
            }

            return cachedInstance;
        }
    }

    private static void ForgetInstance() => cachedInstance = null;
}
