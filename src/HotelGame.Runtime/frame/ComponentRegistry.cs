/*
 * Takes components through waking, enabling, starting and stopping, and calls them in a frame's
 * fixed, update and late passes. Activate wakes a component and registers it in the call lists its
 * type needs; RunPendingStarts starts it later, and the passes skip it until then. The flags
 * Awoken, Registered and Started sit on the component itself and decide which step comes next. The
 * frame driver runs pending starts before the fixed steps and again before Update, so a component
 * enabled during a fixed step starts before that frame's Update.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>
/// Keeps the running components in enable order and dispatches their calls. Removal during a pass only empties a
/// slot; empty slots are swept after the pass, so a component may disable or destroy anything while it runs.
/// </summary>
internal sealed class ComponentRegistry
{
    // Shared by the worlds running side by side in one process.
    private static readonly ConcurrentDictionary<Type, CallMask> MaskCache = new();

    private readonly CallList _fixed = new();
    private readonly CallList _update = new();
    private readonly CallList _late = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();

    [Flags]
    private enum CallMask { None = 0, Fixed = 1, Update = 2, Late = 4 }

    /// <summary>
    /// A depth, not a flag: two Suspend calls need two Resume calls before anything wakes.
    /// </summary>
    private int _suspended;

    public int RunningCount { get; private set; }

    /// <summary>Called for each component that stops running (disabled, deactivated or destroyed).</summary>
    public Action<Component>? Stopped { get; set; }

    /// <summary>While suspended (a scene being built) nothing wakes; the builder activates the whole tree after.</summary>
    public void Suspend() => _suspended++;

    public void Resume() => _suspended--;

    public void Activate(Component c)
    {
        if (c.Destroyed || _suspended > 0) return;
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that leads back here does not run twice.
            c.Awoken = true;
            c.Awake();
            // Awake may destroy the component or switch its object off; it then stays awoken but
            // unregistered until a later activation.
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.Registered) Register(c);
    }

    public void Deactivate(Component c)
    {
        if (!c.Registered) return;
        // Leaves the lists before OnDisable runs, so a nested Deactivate from there returns at the
        // check above.
        Unregister(c);
        c.OnDisable();
        Stopped?.Invoke(c);
    }

    public void Refresh(Component c)
    {
        // Under an inactive object a change of Enabled has no effect yet; ActivateTree reads it
        // when the object becomes active.
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    public void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed || _suspended > 0) return;
        // The count is read afresh each turn because Awake and OnEnable may add or remove
        // components, or deactivate the object.
        for (var i = 0; i < go.ComponentCount; i++)
        {
            if (i >= go.ComponentCount || !go.ActiveInHierarchy) break;
            Activate(go.GetComponentAt(i));
        }
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            if (!go.ActiveInHierarchy) break;
            ActivateTree(go.Transform.GetChild(i).GameObject);
        }
    }

    /// <summary>Disables every running component under <paramref name="go"/>, which has just stopped being active.</summary>
    public void DeactivateTree(GameObject go)
    {
        for (var i = 0; i < go.ComponentCount; i++) Deactivate(go.GetComponentAt(i));
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var child = go.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf) DeactivateTree(child);
        }
    }

    public void RunPendingStarts()
    {
        // A Start may enable further components, so this repeats until none wait; the batch copy
        // lets them join the pending list during the loop.
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                // A component disabled before its turn is dropped here and queued again by its
                // next Register; one queued twice starts once.
                if (c.Started || !c.Registered) continue;
                c.Started = true;
                c.Start();
            }
        }
        _startBatch.Clear();
    }

    public void FixedUpdate() => _fixed.Run(CallMask.Fixed);

    public void Update() => _update.Run(CallMask.Update);

    public void LateUpdate() => _late.Run(CallMask.Late);

    private void Register(Component c)
    {
        c.Registered = true;
        RunningCount++;
        var mask = MaskOf(c.GetType());
        if ((mask & CallMask.Fixed) != 0) _fixed.Add(c);
        if ((mask & CallMask.Update) != 0) _update.Add(c);
        if ((mask & CallMask.Late) != 0) _late.Add(c);
        c.OnEnable();
        // OnEnable may have disabled the component again, in which case it is not queued.
        if (!c.Started && c.Registered) _pendingStart.Add(c);
    }

    private void Unregister(Component c)
    {
        c.Registered = false;
        RunningCount--;
        _fixed.Remove(c);
        _update.Remove(c);
        _late.Remove(c);
    }

    private static CallMask MaskOf(Type type)
    {
        if (MaskCache.TryGetValue(type, out var mask)) return mask;
        mask = CallMask.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= CallMask.Fixed;
        if (Overrides(type, nameof(Component.Update))) mask |= CallMask.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= CallMask.Late;
        // Threads may work out the same type at once; both store the same mask.
        MaskCache[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // AudioSource, for example, overrides Update but neither FixedUpdate nor LateUpdate, so
        // its mask is 2 and it joins only the update list.
        return method != null && method.DeclaringType != typeof(Component);
    }

    /// <summary>Components in enable order with empty slots swept after each pass.</summary>
    private sealed class CallList
    {
        private readonly List<Component?> _slots = new();
        private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
        private int _live;

        public void Add(Component c)
        {
            _index[c] = _slots.Count;
            _slots.Add(c);
            _live++;
        }

        public void Remove(Component c)
        {
            if (!_index.Remove(c, out var i)) return;
            // Emptying the slot keeps every other index valid while a pass is running.
            _slots[i] = null;
            _live--;
        }

        public void Run(CallMask which)
        {
            if (_live == 0) return;
            if (_live != _slots.Count) Compact();
            // Components added during the pass land at or beyond this bound and wait for the next
            // one.
            var entry = _slots.Count;
            try
            {
                for (var i = 0; i < entry && i < _slots.Count; i++)
                {
                    var c = _slots[i];
                    if (c == null || !c.Started) continue;
                    switch (which)
                    {
                        case CallMask.Fixed: c.FixedUpdate(); break;
                        case CallMask.Update: c.Update(); break;
                        default: c.LateUpdate(); break;
                    }
                }
            }
            finally
            {
                // Sweeps even when a component's call throws.
                if (_live != _slots.Count) Compact();
            }
        }

        /// <summary>
        /// Closes gaps in order and corrects the indexes: A, null, C becomes A, C, and C's index
        /// goes from 2 to 1, so a later Remove empties the right slot.
        /// </summary>
        private void Compact()
        {
            var write = 0;
            for (var read = 0; read < _slots.Count; read++)
            {
                var c = _slots[read];
                if (c == null) continue;
                _slots[write] = c;
                _index[c] = write;
                write++;
            }
            _slots.RemoveRange(write, _slots.Count - write);
        }
    }
}
