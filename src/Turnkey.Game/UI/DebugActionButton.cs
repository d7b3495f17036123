using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Events;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.UI;

/// <summary>
/// A hold-to-act control for testing: while switched on, holding it (or E) for a while with a prisoner under the
/// crosshair raises <see cref="OnLongPress"/> with him, once a press. It starts switched off.
/// </summary>
public sealed class DebugActionButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float DefaultLongPressDuration = 2f;
    public const float DefaultMaxDistance = 10f;

    private bool isPressing;
    private float pressTime;
    private Camera? mainCamera;
    private Prisoner? target;
    private bool isActive;

    /// <summary>Raised with the prisoner held on long enough.</summary>
    public event Action<Prisoner>? OnLongPress;

    /// <summary>Seconds of game time a press must last.</summary>
    public float LongPressDuration { get; init; } = DefaultLongPressDuration;

    /// <summary>The layers the crosshair's ray looks at.</summary>
    public int InteractableLayers { get; init; } = LayerMask.DefaultRaycastLayers;

    /// <summary>How far the crosshair's ray reaches, in metres.</summary>
    public float MaxDistance { get; init; } = DefaultMaxDistance;

    public bool IsActive => isActive;

    public bool IsPressing => isPressing;

    /// <summary>Switches the control on, showing its button, or off, hiding it and dropping a press.</summary>
    public void SetActive(bool isActive)
    {
        this.isActive = isActive;
        if (!isActive)
        {
            OnUp();
        }

        GameObject.SetActive(isActive);
    }

    public void OnPointerDown(PointerEventData eventData) => OnPress();

    public void OnPointerUp(PointerEventData eventData) => OnUp();

    /// <summary>Starts a press on the prisoner under the crosshair; with none there, or while switched off, nothing starts.</summary>
    public void OnPress()
    {
        if (!isActive || GetTarget() is not { } prisoner)
        {
            return;
        }

        target = prisoner;
        pressTime = 0f;
        isPressing = true;
    }

    public void OnUp()
    {
        target = null;
        isPressing = false;
    }

    /// <summary>The prisoner under the middle of the view within reach, or none.</summary>
    public Prisoner? GetTarget()
    {
        var camera = mainCamera ?? Camera.Main;
        if (camera is null)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        return Physics.Raycast(ray, out var hit, MaxDistance, InteractableLayers) ? hit.Collider.GameObject.GetComponentInParent<Prisoner>() : null;
    }

    protected override void Start() => mainCamera = Camera.Main;

    protected override void Update()
    {
        if (isActive)
        {
            if (Input.GetKeyDown(Key.E))
            {
                OnPress();
            }
            else if (Input.GetKeyUp(Key.E))
            {
                OnUp();
            }
        }

        if (!isActive || !isPressing)
        {
            return;
        }

        pressTime += Time.DeltaTime;
        if (pressTime >= LongPressDuration && target is { } prisoner)
        {
            OnLongPress?.Invoke(prisoner);
            OnUp();
        }
    }
}
