using Turnkey.Engine.Diagnostics;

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

    internal bool IsEnabledCalled { get; set; }

    internal bool IsQueuedForStart { get; set; }

    internal int TickIndex { get; set; } = -1;

    internal bool IsDestroyed { get; set; }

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
