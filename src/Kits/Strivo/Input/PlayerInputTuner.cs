using Strivo.Input.PlayerInput;
using Strivo.Utils;
using Turnkey.Engine.Scenes;

namespace Strivo.Input;

/// <summary>
/// Chooses the player's input source from the input kind: it points the proxy at the touch or keyboard source,
/// shows or hides the touch controls and sets up the pointer. It owns the look sensitivity and smoothing.
/// </summary>
public sealed class PlayerInputTuner : Component
{
    private ProxyPlayerInputHandler? proxyPlayerInputHandler;
    private ReactiveProperty<InputType>? currentInputType;
    private bool isInputEnabled = true;

    /// <summary>The touch source, on an object of its own that is shown and hidden with it.</summary>
    public required PlayerInputHandler MobilePlayerInputHandler { get; init; }

    public SensitiveData SensitiveData { get; init; } = new();

    /// <summary>The proxy the body reads; it exists from <see cref="Initialize"/> on.</summary>
    public ProxyPlayerInputHandler CurrentPlayerInputHandler =>
        proxyPlayerInputHandler ?? throw new InvalidOperationException($"{nameof(PlayerInputTuner)} on {Name} is not initialised");

    /// <summary>The owner of the pointer, which others ask to free it.</summary>
    public PointerOwner Pointer => GetCurrentPlayerInputHandler().Pointer;

    /// <summary>Locks or unlocks the proxy: locked, every reading is zero and no jump gets through.</summary>
    public bool IsLockInput
    {
        set => CurrentPlayerInputHandler.SetLockInput(value);
    }

    public void Initialize(ReactiveProperty<InputType> type)
    {
        proxyPlayerInputHandler = new ProxyPlayerInputHandler(SensitiveData);
        currentInputType = type;
        type.Subscribe(ChangeInputHandler);
        ChangeInputHandler(type.Value);
    }

    public void ChangeInputHandler(InputType type)
    {
        switch (type)
        {
            case InputType.KeyboardMouse:
                CurrentPlayerInputHandler.SetPlayerInputHandler(GetCurrentPlayerInputHandler());
                MobilePlayerInputHandler.GameObject.SetActive(false);
                break;
            case InputType.Mobile:
                // The pointer's owner stops capturing before the touch source takes over the pointer.
                Pointer.UseTouch();
                CurrentPlayerInputHandler.SetPlayerInputHandler(MobilePlayerInputHandler);
                MobilePlayerInputHandler.GameObject.SetActive(true);
                break;
        }

        UpdateCurrentIsInputEnabled();
        SetupCursor();
    }

    /// <summary>The keyboard-and-mouse source on this object, added when missing.</summary>
    public OldPlayerInputHandler GetCurrentPlayerInputHandler() =>
        GetComponent<OldPlayerInputHandler>() ?? GameObject.Add(new OldPlayerInputHandler());

    public void SetIsInputEnabled(bool isEnabled)
    {
        isInputEnabled = isEnabled;
        UpdateCurrentIsInputEnabled();
    }

    /// <summary>Lets the current source set up the pointer: free for touch, captured for keyboard and mouse.</summary>
    public void SetupCursor() => CurrentPlayerInputHandler.SetupCursor();

    protected override void OnDestroy() => currentInputType?.Unsubscribe(ChangeInputHandler);

    private void UpdateCurrentIsInputEnabled()
    {
        switch (currentInputType?.Value)
        {
            case InputType.KeyboardMouse:
                GetCurrentPlayerInputHandler().IsInputEnabled = isInputEnabled;
                break;
            case InputType.Mobile:
                MobilePlayerInputHandler.IsInputEnabled = isInputEnabled;
                break;
        }
    }
}
