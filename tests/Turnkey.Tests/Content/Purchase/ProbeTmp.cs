/*
 * Starts a whole game, advances it by Step(5) and lists each building pin's id, position, active
 * state, renderer count and scale. The listing is passed to Assert.Fail, so it appears as the
 * test's failure message.
 */
using Turnkey.Engine.Rendering;
using Turnkey.Game.World.Buildings;
using Turnkey.Tests.Scenarios;
namespace Turnkey.Tests.Content.Purchase;
public sealed class ProbeTmp
{
    [Fact]
    public void Probe()
    {
        using var game = new GameRun();
        game.Host.Step(5);
        var lines = new List<string>();
        foreach (var pin in game.Find<BuildingsController>().Pins)
        {
            lines.Add($"{pin.BuildingConfig?.Id} at {pin.Transform.Position} active {pin.GameObject.ActiveInHierarchy} renderers {pin.GameObject.GetComponentsInChildren<MeshRenderer>().Count} scale {pin.Transform.LocalScale}");
        }
        Assert.Fail(string.Join("\n", lines));
    }
}
