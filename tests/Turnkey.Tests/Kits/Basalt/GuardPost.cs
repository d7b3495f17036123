/*
 * Holds a fixed name and prints as that name in test output.
 */
namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A named <see cref="IGuardPost"/>.</summary>
public sealed class GuardPost(string name) : IGuardPost
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
