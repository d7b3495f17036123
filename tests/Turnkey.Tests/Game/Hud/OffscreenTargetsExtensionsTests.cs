/*
 * Checks that GetOffScreenTargets returns the owners' markers in the order the owners are given,
 * and nothing for no owners. The markers are real components, created in the active scene of an
 * engine loop.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Game.Hud;

namespace Turnkey.Tests.Game.Hud;

public sealed class OffscreenTargetsExtensionsTests : IDisposable
{
    private readonly EngineLoop loop = new();

    private sealed record Owner(OffScreenTarget OffScreenTarget) : IOffScreenTargetOwner;

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_markers_come_in_the_owners_order()
    {
        Owner Make(string name) => new(loop.Scenes.Active.Create(name).Add(new OffScreenTarget()));
        Owner[] owners = [Make("Second"), Make("First"), Make("Third")];

        var targets = owners.GetOffScreenTargets();

        Assert.Equal(owners.Select(o => o.OffScreenTarget), targets);
        Assert.Empty(Array.Empty<IOffScreenTargetOwner>().GetOffScreenTargets());
    }
}
