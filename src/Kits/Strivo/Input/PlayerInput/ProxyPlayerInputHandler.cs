using System.Numerics;

namespace Strivo.Input.PlayerInput;

/// <summary>
/// The one input the body reads: it forwards to the current source, and while locked every reading is zero and
/// the jump and sit events are cut. It outlives every change of source, so its listeners stay valid.
/// </summary>
public sealed class ProxyPlayerInputHandler(SensitiveData sensitiveData) : IPlayerInput
{
    private PlayerInputHandler? playerInputHandler;
    private bool isLockInput;

    public event Action? OnJumpAction;

    public event Action? OnSitAction;

    public PlayerInputHandler? CurrentSource => playerInputHandler;

    public bool IsLockInput => isLockInput;

    public float CalculatedHorizontalLookDirection => Reading(static s => s.CalculatedHorizontalLookDirection, 0f);

    public float CalculatedVerticalLookDirection => Reading(static s => s.CalculatedVerticalLookDirection, 0f);

    public float LeanDirection => Reading(static s => s.LeanDirection, 0f);

    public bool IsSprint => Reading(static s => s.IsSprint, false);

    public Vector2 MoveDirection => Reading(static s => s.MoveDirection, Vector2.Zero);

    public void SetPlayerInputHandler(PlayerInputHandler? handler)
    {
        if (handler is null)
        {
            return;
        }

        Unsubscribe();
        playerInputHandler = handler;
        handler.Initialization(sensitiveData);
        if (!isLockInput)
        {
            Subscribe();
        }
    }

    public void SetLockInput(bool isLocked)
    {
        isLockInput = isLocked;
        if (isLocked)
        {
            Unsubscribe();
        }
        else
        {
            Subscribe();
        }
    }

    public void SetupCursor() => playerInputHandler?.SetupCursor();

    private T Reading<T>(Func<PlayerInputHandler, T> read, T whenLocked) =>
        isLockInput || playerInputHandler is null ? whenLocked : read(playerInputHandler);

    private void Subscribe()
    {
        if (playerInputHandler is null)
        {
            return;
        }

        // Removing first keeps one subscription when unlocking an input that was never locked.
        Unsubscribe();
        playerInputHandler.OnJumpAction += JumpAction;
        playerInputHandler.OnSitAction += SitAction;
    }

    private void Unsubscribe()
    {
        if (playerInputHandler is null)
        {
            return;
        }

        playerInputHandler.OnJumpAction -= JumpAction;
        playerInputHandler.OnSitAction -= SitAction;
    }

    private void JumpAction() => OnJumpAction?.Invoke();

    private void SitAction() => OnSitAction?.Invoke();
}
