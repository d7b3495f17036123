using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Content.Ads;

/// <summary>
/// Keeps the ad window's canvases across scene loads from the moment the ads service they belong to is kept, so
/// a reloaded game scene finds the service, its providers and its window together.
/// </summary>
public sealed class KeptWithAds : Component
{
    public required IReadOnlyList<GameObject> Companions { get; init; }

    protected override void Awake()
    {
        foreach (var companion in Companions)
        {
            EngineLoop.Running.Scenes.KeepAcrossLoads(companion);
        }
    }
}
