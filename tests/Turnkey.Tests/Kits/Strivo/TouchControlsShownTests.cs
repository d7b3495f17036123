/*
 * Checks that the jump button and the run field are active only when the player's available states
 * include the matching flag, while the joystick is active in all three cases.
 */
using Strivo;

namespace Turnkey.Tests.Kits.Strivo;

public sealed class TouchControlsShownTests
{
    [Theory]
    [InlineData(PlayerStates.Move, false, false)]
    [InlineData(PlayerStates.Move | PlayerStates.Jump, true, false)]
    [InlineData(PlayerStates.Move | PlayerStates.Run, false, true)]
    public void Only_the_controls_for_states_the_body_has_are_shown(PlayerStates states, bool jumpButton, bool runField)
    {
        // The states must be in the player data when the rig is built.
        using var rig = new StrivoRig(new PlayerData { AvailablePlayerStates = states, WalkSpeed = 1f }, realTouch: true);
        rig.Step();
        Assert.Equal(jumpButton, rig.Screens.JumpButton.GameObject.ActiveSelf);
        Assert.Equal(runField, rig.Screens.RunField.GameObject.ActiveSelf);
        Assert.True(rig.Screens.Joystick.GameObject.ActiveSelf);
    }
}
