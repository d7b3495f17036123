namespace Basalt.Services;

/// <summary>The base of the kit's settings assets, each found among <see cref="SettingsResources"/> by its type's name.</summary>
public abstract class ScriptableSingleton
{
}
