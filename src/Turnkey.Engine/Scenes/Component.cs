using System.Collections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Timing;

namespace Turnkey.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on an object. Override the lifecycle steps that the component needs:
/// <see cref="Awake"/> once when its object first goes live, <see cref="OnEnable"/> and <see cref="OnDisable"/>
/// whenever it starts or stops ticking, <see cref="Start"/> once before its first tick, and the three ticks.
/// </summary>
public abstract class Component
{
    private GameObject? owner;
    private bool enabled = true;
    private bool isEnabledCalled;
    private bool isDestroyed;
    private CancellationTokenSource? destroyCancellation;

    /// <summary>The object this component is on; set when it is added.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => GameObject.Transform;

    public string Name => owner?.Name ?? GetType().Name;

    /// <summary>A disabled component receives no ticks; switching it calls OnEnable or OnDisable while its object is live.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.Scene?.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Whether this component is enabled and its object live in a scene.</summary>
    public bool IsActiveAndEnabled => enabled && owner is { IsLive: true };

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsEnabledCalled
    {
        get => isEnabledCalled;
        set
        {
            if (isEnabledCalled && !value)
            {
                DisableCount++;
            }

            isEnabledCalled = value;
        }
    }

    /// <summary>Counts the times this component stopped ticking; a routine started before a stop ends with it.</summary>
    internal int DisableCount { get; private set; }

    internal bool IsQueuedForStart { get; set; }

    internal int TickIndex { get; set; } = -1;

    internal bool IsDestroyed
    {
        get => isDestroyed;
        set
        {
            isDestroyed = value;
            if (value && destroyCancellation is { IsCancellationRequested: false } source)
            {
                try
                {
                    source.Cancel();
                }
                catch (AggregateException exception)
                {
                    Log.Exception(exception, $"the destruction of {this}");
                }
            }
        }
    }

    /// <summary>Cancelled when this component or its object is destroyed; hand it to awaited frame steps.</summary>
    public CancellationToken DestroyCancellation
    {
        get
        {
            if (isDestroyed)
            {
                return new CancellationToken(canceled: true);
            }

            destroyCancellation ??= new CancellationTokenSource();
            return destroyCancellation.Token;
        }
    }

    internal ComponentTypeInfo TypeInfo { get; private set; } = ComponentTypeInfo.Empty;

    internal void Attach(GameObject gameObject)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on {owner.Name}");
        }

        owner = gameObject;
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a routine bound to this component: it runs at once up to its first yield, then after each frame's
    /// updates, and ends when the component is disabled or destroyed or its object goes inactive.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine started on this component.</summary>
    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => GameObject.DestroyComponent(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs one lifecycle step, logging an exception with its object so that the frame goes on.</summary>
    internal void Invoke(Action<Component> step, string stepName)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.{stepName} on {Name}");
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
