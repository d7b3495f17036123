using Turnkey.Engine.Navigation;

namespace Turnkey.Tests.Engine.Navigation;

/// <summary>The baked grid behind the public surface, for checks that need to see cells.</summary>
internal static class NavigationSystemProbe
{
    public static NavigationGrid Grid => NavigationSystem.Current?.Grid ?? throw new InvalidOperationException("Nothing is baked");
}
