/*
 * Runs the component lifecycle for one world, from waking and enabling through starts and
 * per-frame calls to disabling and destruction. Changes to activity, parents and components lead
 * to Wake, Enable or Disable, which keep the call lists, drawing, layout and graphics counts in
 * step with IsEnabledCalled. RunStarts has to reach a component before the per-frame runs will
 * call it. Destroy requests on scene objects only mark and queue; ProcessDestroyQueue carries them
 * out. Lifecycle methods may change the scene during a walk, so the awake, enabled and started
 * flags are set before the matching call and conditions are checked again afterwards.
 */
using Vexo.Core;

namespace Vexo.Engine.Scene;

/// <summary>
/// The scene of one world: its root objects in order, the per-frame call lists, and the objects waiting to be
/// destroyed at the end of the frame. It alone makes the lifecycle calls.
/// </summary>
internal sealed partial class SceneRegistry
{
    private readonly World _world;
    private readonly List<SceneObject> _roots = new();
    private readonly CallList _updates = new();
    private readonly CallList _lateUpdates = new();
    private readonly CallList _afterDraws = new();
    /// <summary>
    /// Enabled components whose Start has not run. Disable leaves entries here, and enabling again
    /// before the start adds a second one; RunStarts sorts both cases out through IsLive and
    /// IsStarted.
    /// </summary>
    private readonly List<Component> _pendingStart = new();
    private readonly Queue<EngineObject> _destroyQueue = new();
    private long _sequence;
    /// <summary>
    /// A depth rather than a flag, so suspensions can nest; each Suspend needs exactly one Resume.
    /// </summary>
    private int _suspended;

    public SceneRegistry(World world)
    {
        _world = world;
    }

    /// <summary>
    /// A live view of the list, not a copy: code that makes lifecycle calls while looping over the
    /// roots must take an array first, as Shutdown does.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>
    /// Increments before returning, so the first number is 1 and later ones keep rising.
    /// </summary>
    public long NextSequence() => ++_sequence;

    /// <summary>While suspended (during a copy), added components and reparenting make no lifecycle calls.</summary>
    public void Suspend() => _suspended++;

    /// <summary>
    /// Makes none of the calls skipped in the meantime. ActivateTree does not look at the
    /// suspension and can wake such a tree afterwards.
    /// </summary>
    public void Resume() => _suspended--;

    public void AddRoot(SceneObject o) => _roots.Add(o);

    /// <summary>
    /// Gives -1 for an object that is not a root.
    /// </summary>
    public int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    public void SetRootIndex(SceneObject o, int index)
    {
        if (_roots.Remove(o))
        {
            // The object is already out of the list here, so the index counts the other roots and
            // Count is a valid place, the end. With roots A, B, C, moving A to index 5 clamps to 2
            // and gives B, C, A.
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        }
    }

    public void OnComponentAdded(Component c)
    {
        // Nothing is lost on an inactive object: ActivateTree wakes the component when the object
        // becomes active.
        if (_suspended > 0 || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Wake(c);
    }

    public void OnTransformReplaced(SceneObject o)
    {
        if (_suspended == 0 && o.ActiveInHierarchy)
        {
            Wake(o.Transform);
        }
    }

    /// <summary>Tells the enabled components of an object of the scene that its rectangle changed.</summary>
    public void OnRectChanged(SceneObject o)
    {
        if (_suspended > 0 || o.IsPrototype || o.IsDestroyed)
        {
            return;
        }

        // Loops over a copy because a handler may add or remove components; the flags are read per
        // component, since an earlier handler may have disabled or destroyed a later one.
        foreach (var c in o.Components.ToArray())
        {
            if (c.IsEnabledCalled && !c.IsDestroyed)
            {
                Invoke(c, static x => x.OnRectTransformDimensionsChange(), nameof(Component.OnRectTransformDimensionsChange));
            }
        }
    }

    public void OnEnabledChanged(Component c)
    {
        // A component that is not awake is left alone, because Wake reads Enabled itself when its
        // turn comes.
        if (_suspended > 0 || !c.IsAwake || c.IsDestroyed || c.SceneObject.IsPrototype || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    public void OnActiveInHierarchyChanged(SceneObject o, bool nowActive)
    {
        if (_suspended > 0)
        {
            return;
        }

        if (nowActive)
        {
            ActivateTree(o);
        }
        else
        {
            DeactivateTree(o);
        }
    }

    public void Reparent(Transform t, Transform? parent, bool worldPositionStays)
    {
        var o = t.SceneObject;
        // Must be read before LinkParent, as activity in the hierarchy depends on the parent;
        // comparing it with the value afterwards shows whether the move switched the tree on or
        // off.
        var wasActive = o.ActiveInHierarchy;
        if (!o.IsPrototype)
        {
            // Keeps the root list matched to the links: an object leaves it on gaining a parent
            // and is appended as the last root on losing one. Prototype trees stay out of it.
            if (t.Parent is null)
            {
                _roots.Remove(o);
            }

            if (parent is null)
            {
                _roots.Add(o);
            }
        }

        t.LinkParent(parent, worldPositionStays);
        if (!o.IsPrototype)
        {
            _world.Layout.MarkDirty();
        }

        if (o.IsPrototype || _suspended > 0)
        {
            return;
        }

        var nowActive = o.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            OnActiveInHierarchyChanged(o, nowActive);
        }

        // Comes after the activation calls, so components woken by this move are told too. Awake
        // components on inactive objects are included.
        ForEachComponent(o, includeInactive: true, this, static (_, _, c) =>
        {
            if (c.IsAwake && !c.IsDestroyed)
            {
                Invoke(c, static x => x.OnTransformParentChanged(), nameof(Component.OnTransformParentChanged));
            }
        });
    }

    /// <summary>Wakes and enables everything in the tree that is active in the hierarchy, parents first.</summary>
    public void ActivateTree(SceneObject root) => ForEachComponent(root, includeInactive: false, this, static (registry, node, c) =>
    {
        // The walk tests ActiveSelf when it collects an object, but an OnEnable since then may
        // have switched that object or an ancestor off, or a nested walk may have enabled the
        // component already.
        if (!c.IsDestroyed && !c.IsEnabledCalled && node.ActiveInHierarchy)
        {
            registry.Wake(c);
        }
    });

    public void RequestDestroy(EngineObject target)
    {
        switch (target)
        {
            // Has to stand before the Component case, which would match a transform as well.
            case Transform t:
                throw new InvalidOperationException($"The transform of '{t.SceneObject.Name}' cannot be destroyed; destroy its object.");
            case Component c:
                if (c.IsPendingDestroy || c.SceneObject.IsPendingDestroy)
                {
                    return;
                }

                if (c.SceneObject.IsPrototype)
                {
                    // Prototype components get no lifecycle calls, so removal is immediate and
                    // skips the queue.
                    c.IsDestroyed = true;
                    c.SceneObject.RemoveComponent(c);
                    return;
                }

                // IsLive is false from here on, so Start and per-frame calls stop at once, while
                // OnDisable and OnDestroy wait for the queue. The mark also stops a second request
                // from queueing it again.
                c.IsPendingDestroy = true;
                _destroyQueue.Enqueue(c);
                break;
            case SceneObject o:
                if (o.IsPendingDestroy)
                {
                    return;
                }

                // IsLive looks only at a component's own object, not at its ancestors, so every
                // node needs the mark. Only the top object is queued.
                foreach (var node in PreOrder(o, includeInactive: true))
                {
                    node.IsPendingDestroy = true;
                }

                _destroyQueue.Enqueue(o);
                break;
        }
    }

    /// <summary>Destroys what was marked this frame: disable calls for the whole tree, then destroy calls, parents
    /// first. Objects destroyed from those calls go in the same pass.</summary>
    public void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            switch (_destroyQueue.Dequeue())
            {
                case SceneObject o:
                    DestroyTreeNow(o);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }
    }

    public void RunStarts()
    {
        // Starts added by other starts run in the same pass; the bound only stops a start that adds itself again.
        for (var pass = 0; _pendingStart.Count > 0 && pass < 100; pass++)
        {
            // Starting from a copy with the list emptied lets Start methods enable further
            // components, which land in the next pass. Whatever remains after the last pass stays
            // listed for the next call.
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            Array.Sort(batch, CallList.Order);
            foreach (var c in batch)
            {
                // Drops duplicates and components disabled or marked since they were listed. One
                // that was disabled is listed again by Enable, as IsStarted is still false.
                if (c.IsStarted || !IsLive(c))
                {
                    continue;
                }

                c.IsStarted = true;
                Invoke(c, static x => x.Start(), nameof(Component.Start));
            }
        }
    }

    public void RunUpdates() => Run(_updates, static c => c.Update(), nameof(Component.Update));

    public void RunLateUpdates() => Run(_lateUpdates, static c => c.LateUpdate(), nameof(Component.LateUpdate));

    public void RunAfterDraws() => Run(_afterDraws, static c => c.OnAfterDraw(), nameof(Component.OnAfterDraw));

    /// <summary>Sends pause or resume to every awake component of an active object.</summary>
    public void BroadcastPause(bool paused)
    {
        foreach (var c in LiveComponents())
        {
            if (c.IsAwake && c.SceneObject.ActiveInHierarchy)
            {
                // Catches here because Invoke takes a delegate with the component as its only
                // argument, leaving no place for the paused value.
                try
                {
                    c.OnApplicationPause(paused);
                }
                catch (Exception ex)
                {
                    LogException(c, nameof(Component.OnApplicationPause), ex);
                }
            }
        }
    }

    /// <summary>Quit calls for every awake component, then the whole scene is destroyed.</summary>
    public void Shutdown()
    {
        foreach (var c in LiveComponents())
        {
            if (c.IsAwake)
            {
                Invoke(c, static x => x.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
            }
        }

        // Takes all roots, including those that survive scene changes, and copies the list because
        // destroying a root removes it.
        foreach (var root in _roots.ToArray())
        {
            RequestDestroy(root);
        }

        ProcessDestroyQueue();
    }

    /// <summary>Marks for destruction every root that does not survive scene changes.</summary>
    public void ChangeScene()
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.SurvivesSceneChange)
            {
                RequestDestroy(root);
            }
        }
    }

    public SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        if (nameOrPath.Contains('/'))
        {
            // "/A/B/C" becomes "A/B/C", with root name "A" and "B/C" left for FindChild. "/A" has
            // no further slash and so matches only roots, whereas plain "A" searches whole trees.
            var trimmed = nameOrPath.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in _roots)
            {
                if (root.Name != rootName || root.IsPendingDestroy)
                {
                    continue;
                }

                var found = slash < 0 ? root : root.FindChild(trimmed[(slash + 1)..]);
                // A miss or an inactive match moves on to the next root, since several roots can
                // share a name.
                if (found is not null && found.ActiveInHierarchy)
                {
                    return found;
                }
            }

            return null;
        }

        foreach (var root in _roots)
        {
            foreach (var node in PreOrder(root, includeInactive: false))
            {
                if (node.Name == nameOrPath)
                {
                    return node;
                }
            }
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var c in LiveComponents())
        {
            // Without includeInactive, a disabled component on an active object is left out too,
            // because IsEnabledCalled is the test.
            if (c is T match && (includeInactive || c.IsEnabledCalled))
            {
                return match;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var c in LiveComponents())
        {
            if (c is T match && (includeInactive || c.IsEnabledCalled))
            {
                list.Add(match);
            }
        }

        return list;
    }

    /// <summary>Every object of the tree in pre-order, optionally skipping inactive subtrees.</summary>
    public static IEnumerable<SceneObject> PreOrder(SceneObject root, bool includeInactive)
    {
        if (!includeInactive && !root.ActiveSelf)
        {
            yield break;
        }

        var stack = new Stack<SceneObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node;
            // Read only after the caller has handled the node, so changes it made to the children
            // are followed.
            var children = node.Transform.Children;
            // Pushed last to first so that the first child is popped first: for children B and C,
            // C goes in before B, and B's whole subtree comes out before C.
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].SceneObject;
                if (includeInactive || child.ActiveSelf)
                {
                    stack.Push(child);
                }
            }
        }
    }

    private IEnumerable<Component> LiveComponents()
    {
        // Callers run lifecycle methods between the yields, so roots and components are copied
        // before looping. Roots added meanwhile are not visited, and components destroyed
        // meanwhile are skipped.
        foreach (var root in _roots.ToArray())
        {
            foreach (var node in PreOrder(root, includeInactive: true))
            {
                foreach (var c in node.Components.ToArray())
                {
                    if (!c.IsDestroyed)
                    {
                        yield return c;
                    }
                }
            }
        }
    }

    private static bool IsLive(Component c) => c.IsEnabledCalled && !c.IsPendingDestroy && !c.SceneObject.IsPendingDestroy;

    private void Run(CallList list, Action<Component> call, string name)
    {
        var snapshot = list.Snapshot();
        foreach (var c in snapshot)
        {
            // An earlier call in this run may have disabled or marked a later component. One
            // enabled after RunStarts waits until its Start has run.
            if (!IsLive(c) || !c.IsStarted)
            {
                continue;
            }

            Invoke(c, call, name);
        }

        list.ClearSnapshot(snapshot.Length);
    }

    private void Wake(Component c)
    {
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            Invoke(c, static x => x.Awake(), nameof(Component.Awake));
        }

        // Awake may have disabled or destroyed the component, switched its object off, or already
        // caused it to be enabled, so everything is tested after the call.
        if (c.Enabled && !c.IsEnabledCalled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        if (c.IsEnabledCalled)
        {
            return;
        }

        // Set first so that a nested call returns at the guard. All registration precedes
        // OnEnable, so a component that disables itself there is fully taken out by Disable;
        // registering afterwards would leave it listed while disabled.
        c.IsEnabledCalled = true;
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate)
        {
            _updates.Add(c);
        }

        if (info.HasLateUpdate)
        {
            _lateUpdates.Add(c);
        }

        if (info.HasAfterDraw)
        {
            _afterDraws.Add(c);
        }

        if (!c.IsStarted)
        {
            _pendingStart.Add(c);
        }

        _world.Drawing.OnEnabled(c);
        _world.Layout.OnEnabled(c);
        if (c is Ui.Graphic)
        {
            // Balanced by the -1 in Disable; LinkParent moves the counts between ancestors when a
            // tree changes parent.
            c.Transform.AddUiGraphics(1);
        }

        Invoke(c, static x => x.OnEnable(), nameof(Component.OnEnable));
    }

    private void Disable(Component c)
    {
        if (!c.IsEnabledCalled)
        {
            return;
        }

        c.IsEnabledCalled = false;
        _updates.Remove(c);
        _lateUpdates.Remove(c);
        _afterDraws.Remove(c);
        _world.Drawing.OnDisabled(c);
        _world.Layout.OnDisabled(c);
        if (c is Ui.Graphic)
        {
            c.Transform.AddUiGraphics(-1);
        }

        _world.Routines.StopAll(c);
        Invoke(c, static x => x.OnDisable(), nameof(Component.OnDisable));
    }

    private void DeactivateTree(SceneObject root) =>
        ForEachComponent(root, includeInactive: true, this, static (registry, _, c) => registry.Disable(c));

    private void DestroyTreeNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        // Fixes the set of objects before any call, so both passes below cover the same nodes even
        // if a handler moves some of them.
        var nodes = PreOrder(root, includeInactive: true).ToList();
        foreach (var node in nodes)
        {
            foreach (var c in node.Components.ToArray())
            {
                Disable(c);
            }
        }

        foreach (var node in nodes)
        {
            foreach (var c in node.Components.ToArray())
            {
                // A component that never woke gets no OnDestroy, but is still flagged as
                // destroyed.
                if (c.IsAwake && !c.IsDestroyed)
                {
                    Invoke(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
                }

                c.IsDestroyed = true;
            }

            node.IsDestroyed = true;
        }

        var parent = root.Transform.Parent;
        if (parent is null)
        {
            _roots.Remove(root);
        }
        else if (!parent.SceneObject.IsDestroyed)
        {
            // Links directly instead of through Reparent, which would list the object as a root
            // and make lifecycle calls on it.
            root.Transform.LinkParent(null, false);
            _roots.Remove(root);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        Disable(c);
        if (c.IsAwake)
        {
            Invoke(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
        }

        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>
    /// Keeps one component's exception from cutting short the walk, batch or queue it is called
    /// from. Flags set before the call stay set, so a failed Awake or Start is not repeated.
    /// </summary>
    private static void Invoke(Component c, Action<Component> call, string name)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            LogException(c, name, ex);
        }
    }

    private static void LogException(Component c, string name, Exception ex) =>
        Log.Error($"Exception in {c.GetType().Name}.{name} on '{c.Name}': {ex}");
}
