/*
 * Checks that losing window focus releases held input. The host's input is pressed once and no
 * release is ever reported, so any release seen comes from the change of focus.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Turnkey.Tests.Engine;

public sealed class InputFocusTests
{
    [Fact]
    public void Leaving_the_window_lets_go_of_held_keys_and_buttons_so_nothing_walks_on_by_itself()
    {
        using var host = new HeadlessHost(new EngineLoop());
        host.Input.Press(Key.W);
        host.Input.Press(MouseButton.Left);
        host.Step(2);
        Assert.True(EngineInput.GetKey(Key.W));
        Assert.Equal(1f, EngineInput.GetAxisRaw("Vertical"));

        // The host reports no release: the window was left with both still down.
        host.Input.HasFocus = false;
        // The release shows as a key-up for this frame. After focus returns, the key stays up
        // until pressed again, though the host never let go of it.
        host.Step();
        Assert.True(EngineInput.GetKeyUp(Key.W));
        Assert.True(EngineInput.GetMouseButtonUp(MouseButton.Left));
        Assert.False(EngineInput.GetKey(Key.W));
        Assert.Equal(0f, EngineInput.GetAxisRaw("Vertical"));

        host.Input.HasFocus = true;
        host.Step();
        Assert.False(EngineInput.GetKeyUp(Key.W));
        Assert.False(EngineInput.GetKey(Key.W));
    }
}
