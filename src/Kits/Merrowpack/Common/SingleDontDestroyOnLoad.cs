/*
 * On waking, looks its id up in a static table: the first holder enters itself, has its object
 * kept across loads, then tells each ISharable component on that object. Components sharing an id
 * compete for one entry, which is compared by exact case.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Merrowpack.Common;

/// <summary>Keeps one object of its id across scene loads; a later copy removes its own object.</summary>
public sealed class SingleDontDestroyOnLoad : Component
{
    private static readonly Dictionary<string, SingleDontDestroyOnLoad> Singles = new(StringComparer.Ordinal);

    static SingleDontDestroyOnLoad() => EngineStatics.Register(Singles.Clear);

    public string DontDestroyId { get; init; } = "";

    protected override void Awake()
    {
        // An entry whose component no longer exists doesn't count, so a newcomer can take over its
        // id.
        if (Singles.TryGetValue(DontDestroyId, out var existing) && existing.Exists() && existing != this)
        {
            GameObject.Destroy();
            return;
        }

        Singles[DontDestroyId] = this;
        EngineLoop.Running.Scenes.KeepAcrossLoads(GameObject);
        foreach (var component in GameObject.Components)
        {
            (component as ISharable)?.SetAsShared();
        }
    }
}
