using Turnkey.Game.Player.Combat;

namespace Turnkey.Tests.Game.Player.Combat;

/// <summary>The fighter the guard looks at, set by the test.</summary>
public sealed class Selection : ISelectedFighterSource
{
    public IFighter? SelectedFighter { get; set; }
}
