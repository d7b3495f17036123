using Strivo.Input.PlayerInput;

namespace Turnkey.Tests.Kits.Strivo;

/// <summary>An input source the test sets by hand, standing in for the touch controls.</summary>
internal sealed class ScriptedInput : PlayerInputHandler;
