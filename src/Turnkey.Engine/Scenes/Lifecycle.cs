/*
 * Drives components through waking, enabling, starting, ticking, disabling and destruction for one
 * scene. GameObject and Component report changes here; the component's own flags (HasAwoken,
 * IsEnabledCalled, HasStarted, IsQueuedForStart, TickIndex) record how far it has got, so repeated
 * or nested calls do nothing twice. An enabled component waits in the start queue until RunStarts,
 * and joins the tick list only after its Start. User code can change the scene from inside any
 * step, so the tick list keeps its positions until RunEndOfFrame destroys what was queued and
 * compacts it.
 */
namespace Turnkey.Engine.Scenes;

/// <summary>
/// Calls the lifecycle steps of one scene's components in the engine's order: every object that goes live wakes
/// before any of them is enabled, starts run in the frame's start phase, and destruction waits for the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// A component's TickIndex is its position here, or -1 when absent. A null entry is a hole left
    /// by a component that stopped ticking.
    /// </summary>
    private readonly List<Component?> ticking = [];
    /// <summary>
    /// May hold a component twice, if it was disabled and enabled again before the start phase;
    /// RunStarts skips the second entry because HasStarted is set by then.
    /// </summary>
    private readonly List<Component> startQueue = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<GameObject> scratchObjects = [];
    /// <summary>
    /// Must equal the number of null entries in the tick list: RemoveTick raises it and Compact
    /// resets it.
    /// </summary>
    private int holes;

    public int TickingCount => ticking.Count - holes;

    /// <summary>
    /// On an object that is not live nothing happens yet; GoLive wakes the component when the
    /// object goes live.
    /// </summary>
    public void OnComponentAdded(Component component)
    {
        if (!component.GameObject.IsLive)
        {
            return;
        }

        Wake(component);
        if (component.Enabled)
        {
            Enable(component);
        }
    }

    public void OnComponentEnabledChanged(Component component)
    {
        if (!component.GameObject.IsLive || component.IsDestroyed)
        {
            return;
        }

        // Compares the wanted state with the calls already made, so OnEnable and OnDisable stay
        // paired.
        if (component.Enabled && !component.IsEnabledCalled)
        {
            Wake(component);
            Enable(component);
        }
        else if (!component.Enabled && component.IsEnabledCalled)
        {
            Disable(component);
        }
    }

    /// <summary>Brings a subtree's lifecycle in line with whether it is live now.</summary>
    public void OnLivenessChanged(GameObject root, bool wasLive, bool forceDown = false)
    {
        // When an object moves to another scene, IsLive already answers for the new one, so the
        // old scene's lifecycle passes forceDown to shut the subtree down regardless.
        var isLive = !forceDown && root.IsLive;
        if (isLive == wasLive && !forceDown)
        {
            return;
        }

        if (isLive)
        {
            GoLive([root]);
        }
        else
        {
            GoDown(root);
        }
    }

    /// <summary>Wakes every component of the live objects under the given roots, then enables them.</summary>
    public void GoLive(IReadOnlyList<GameObject> roots)
    {
        var objects = new List<GameObject>();
        foreach (var root in roots)
        {
            CollectLive(root, objects);
        }

        foreach (var gameObject in objects)
        {
            // The count is read again on each pass because an Awake may add components. One added
            // to a live object is woken and enabled at once by OnComponentAdded, and the checks
            // here and below then pass over it.
            for (var i = 0; i < gameObject.Components.Count; i++)
            {
                Wake(gameObject.Components[i]);
            }
        }

        foreach (var gameObject in objects)
        {
            // An Awake in the first pass may have switched this object off.
            if (!gameObject.IsLive)
            {
                continue;
            }

            for (var i = 0; i < gameObject.Components.Count; i++)
            {
                var component = gameObject.Components[i];
                if (component.Enabled && !component.IsEnabledCalled && !component.IsDestroyed)
                {
                    Enable(component);
                }
            }
        }
    }

    private static void CollectLive(GameObject gameObject, List<GameObject> into)
    {
        // Children of an object that is not live cannot be live either, so the whole branch is
        // skipped. Parents are listed before their children, which makes them wake first.
        if (!gameObject.IsLive)
        {
            return;
        }

        into.Add(gameObject);
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectLive(children[i].GameObject, into);
        }
    }

    private void GoDown(GameObject root)
    {
        scratchObjects.Clear();
        CollectAll(root, scratchObjects);
        // Iterates over a copy, since an OnDisable that switches another object off re-enters this
        // method and refills the shared scratch list.
        foreach (var gameObject in scratchObjects.ToArray())
        {
            for (var i = 0; i < gameObject.Components.Count; i++)
            {
                var component = gameObject.Components[i];
                if (component.IsEnabledCalled)
                {
                    Disable(component);
                }
            }
        }
    }

    /// <summary>
    /// Unlike CollectLive this ignores liveness, because by the time a subtree goes down its
    /// objects may already report themselves inactive.
    /// </summary>
    private static void CollectAll(GameObject gameObject, List<GameObject> into)
    {
        into.Add(gameObject);
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectAll(children[i].GameObject, into);
        }
    }

    private static void Wake(Component component)
    {
        if (component.HasAwoken || component.IsDestroyed)
        {
            return;
        }

        // Set before the call, so an Awake that throws or leads back here is not run again.
        component.HasAwoken = true;
        component.Invoke(static c => c.Awake(), nameof(Component.Awake));
    }

    private void Enable(Component component)
    {
        // Set before OnEnable, so that a component disabling itself there is seen as enabled and
        // gets its OnDisable; the check after the call then keeps it out of the queue and the tick
        // list.
        component.IsEnabledCalled = true;
        component.Invoke(static c => c.OnEnable(), nameof(Component.OnEnable));
        if (!component.IsEnabledCalled)
        {
            return;
        }

        // Start runs once in a component's life, so one enabled again after it goes straight back
        // to ticking.
        if (component.HasStarted)
        {
            AddTick(component);
        }
        else if (!component.IsQueuedForStart)
        {
            component.IsQueuedForStart = true;
            startQueue.Add(component);
        }
    }

    private void Disable(Component component)
    {
        component.IsEnabledCalled = false;

        // A component that leaves before its start is queued again wherever it is enabled next.
        component.IsQueuedForStart = false;
        RemoveTick(component);
        component.Invoke(static c => c.OnDisable(), nameof(Component.OnDisable));
    }

    private void AddTick(Component component)
    {
        if (component.TypeInfo.Ticks && component.TickIndex < 0)
        {
            component.TickIndex = ticking.Count;
            ticking.Add(component);
        }
    }

    private void RemoveTick(Component component)
    {
        if (component.TickIndex >= 0)
        {
            // Leaves a hole instead of removing the entry, which would shift later components
            // under a running tick loop and make their TickIndex wrong.
            ticking[component.TickIndex] = null;
            component.TickIndex = -1;
            holes++;
        }
    }

    /// <summary>Calls Start on every component that became enabled since the last start phase.</summary>
    public void RunStarts()
    {
        // A Start may enable further components; they start in this same phase.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            // If the component has moved to another scene, the flag now speaks for that scene's
            // queue and must stay as it is.
            if (component.GameObject.Scene?.Lifecycle == this)
            {
                component.IsQueuedForStart = false;
            }

            if (component.HasStarted || !component.IsEnabledCalled || component.IsDestroyed ||
                component.GameObject.Scene?.Lifecycle != this)
            {
                continue;
            }

            component.HasStarted = true;
            component.Invoke(static c => c.Start(), nameof(Component.Start));
            if (component.IsEnabledCalled)
            {
                AddTick(component);
            }
        }

        startQueue.Clear();
    }

    public void RunFixedUpdate()
    {
        // The count is fixed up front, so a component that joins the list during this pass first
        // ticks in the next one. The list cannot shrink meanwhile, as only Compact shortens it.
        // The other two tick phases work the same way.
        var count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            if (ticking[i] is { TypeInfo.HasFixedUpdate: true } component)
            {
                component.Invoke(static c => c.FixedUpdate(), nameof(Component.FixedUpdate));
            }
        }
    }

    public void RunUpdate()
    {
        var count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            if (ticking[i] is { TypeInfo.HasUpdate: true } component)
            {
                component.Invoke(static c => c.Update(), nameof(Component.Update));
            }
        }
    }

    public void RunLateUpdate()
    {
        var count = ticking.Count;
        for (var i = 0; i < count; i++)
        {
            if (ticking[i] is { TypeInfo.HasLateUpdate: true } component)
            {
                component.Invoke(static c => c.LateUpdate(), nameof(Component.LateUpdate));
            }
        }
    }

    public void QueueDestroy(GameObject gameObject) => destroyQueue.Add(gameObject);

    public void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    /// <summary>Carries out the destructions asked for during the frame, then closes the gaps in the tick list.</summary>
    public void RunEndOfFrame()
    {
        // Indexed, so a component destruction requested by an OnDestroy in this loop is carried
        // out in it too. One requested while objects are destroyed below waits for the next end of
        // frame.
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            DestroyComponentNow(componentDestroyQueue[i]);
        }

        componentDestroyQueue.Clear();

        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        Compact();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.IsEnabledCalled)
        {
            Disable(component);
        }

        if (component.HasAwoken)
        {
            component.Invoke(static c => c.OnDestroy(), nameof(Component.OnDestroy));
        }

        component.IsDestroyed = true;
        component.GameObject.RemoveComponentEntry(component);
    }

    /// <summary>Disables, then destroys, an object and everything under it.</summary>
    public static void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        var lifecycle = gameObject.Scene?.Lifecycle;
        // Runs every OnDisable in the subtree before the first OnDestroy. Without a scene there is
        // no lifecycle and this step is skipped.
        lifecycle?.GoDown(gameObject);
        var all = new List<GameObject>();
        CollectAll(gameObject, all);
        foreach (var item in all)
        {
            // Copied because an OnDestroy may change the component list.
            foreach (var component in item.Components.ToArray())
            {
                if (component.HasAwoken && !component.IsDestroyed)
                {
                    component.Invoke(static c => c.OnDestroy(), nameof(Component.OnDestroy));
                }

                // Also set on components that never woke: it cancels their DestroyCancellation
                // token and stops Wake from running them later.
                component.IsDestroyed = true;
            }
        }

        // Read before detaching, because GameObject.Scene is found through the parent.
        var scene = gameObject.Scene;
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null, keepWorld: true);
        }

        scene?.RemoveRoot(gameObject);
        foreach (var item in all)
        {
            item.IsDestroyed = true;
            item.IsDestroyPending = true;
        }
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        // Moves survivors down in order and renumbers them: [A, null, B, null, C] becomes A, B, C
        // with indices 0, 1, 2, write ends at 3 and the last two entries are cut.
        for (var read = 0; read < ticking.Count; read++)
        {
            if (ticking[read] is { } component)
            {
                component.TickIndex = write;
                ticking[write++] = component;
            }
        }

        ticking.RemoveRange(write, ticking.Count - write);
        holes = 0;
    }
}
