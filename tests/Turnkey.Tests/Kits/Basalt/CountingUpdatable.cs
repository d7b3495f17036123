using Basalt.Updates;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>An <see cref="IUpdatable"/> that notes every hook call in a shared list.</summary>
internal sealed class CountingUpdatable(string name, List<string> calls) : IUpdatable
{
    public bool IsActive { get; set; } = true;

    public void OnPhysicsUpdate() => calls.Add($"{name}.Physics");

    public void OnUpdate() => calls.Add($"{name}.Update");

    public void OnLateUpdate() => calls.Add($"{name}.Late");
}
