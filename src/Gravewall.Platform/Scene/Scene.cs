namespace Gravewall.Platform;

/// <summary>
/// All objects of one engine: the roots in order, the behaviours that get frame calls, templates being
/// built and objects waiting to be destroyed.
/// </summary>
public sealed class Scene
{
    private readonly Engine engine;
    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> updating = new();
    // The members of `updating` with an Update or a LateUpdate of their own, in its order.
    private readonly FrameCallList updaters = new(FrameCalls.Update);
    private readonly FrameCallList lateUpdaters = new(FrameCalls.LateUpdate);
    private readonly List<Behaviour> pendingStart = new();
    private List<EngineObject> destroyAtEndOfFrame = new();
    private List<EngineObject> destroying = new();
    private readonly List<(EngineObject Target, double DueTime)> destroyLater = new();
    private readonly Stack<List<GameObject>> builds = new();
    private readonly Stack<List<GameObject>> spareLists = new();
    private readonly Dictionary<string, Template> scenes = new();
    private Behaviour[] frameBuffer = new Behaviour[64];
    private string? sceneToLoad;

    internal Scene(Engine engine) => this.engine = engine;

    internal Engine Engine => engine;

    /// <summary>
    /// Goes up whenever an object gets another parent, a UI element is switched on or off, or a component
    /// is added, switched on or off, or destroyed. What follows from an object's ancestors and the
    /// components on them alone (the canvas an element belongs to, the canvas groups over it, the active
    /// elements of a canvas and their layout controllers) stays as it was while this number stands
    /// still, so it can be kept from one frame to the next.
    /// </summary>
    internal long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    public IReadOnlyList<GameObject> Roots => roots;

    public string ActiveSceneName { get; private set; } = "";

    internal void Adopt(GameObject go)
    {
        roots.Add(go);
        if (builds.Count > 0)
            builds.Peek().Add(go);
        else
            go.Born = true;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    // ---- templates ----

    public GameObject Instantiate(Template template) => Instantiate(template, null, null, null);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, position, rotation, null);

    public GameObject Instantiate(Template template, Transform parent) => Instantiate(template, null, null, parent);

    /// <summary>
    /// Builds a fresh object tree from <paramref name="template"/>, places it, lets
    /// <paramref name="prepare"/> adjust it while it is still dormant, then brings it to life.
    /// </summary>
    public GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent,
        Action<GameObject>? prepare = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var made = RentList();
        builds.Push(made);
        GameObject root;
        try
        {
            root = template.Build();
        }
        finally
        {
            builds.Pop();
        }
        if (root.Born)
            throw new InvalidOperationException($"Template '{template.Name}' must build a new object, not return an existing one.");

        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays: false);
        if (position is { } p)
            root.Transform.Position = p;
        if (rotation is { } r)
            root.Transform.Rotation = r;
        if (!template.ActiveSelf)
            root.SetActive(false);
        prepare?.Invoke(root);

        // Built by another template's builder: that build brings these objects to life with its own.
        if (builds.Count > 0)
        {
            builds.Peek().AddRange(made);
            ReturnList(made);
            return root;
        }

        // The tops of the new trees: made objects whose parent is not new as well.
        var tops = RentList();
        foreach (var go in made)
            if (go.Transform.Parent is not { } up || up.GameObject.Born)
                tops.Add(go);
        foreach (var go in made)
            go.Born = true;
        ReturnList(made);
        foreach (var go in tops)
            BringTreeToLife(go);
        ReturnList(tops);
        return root;
    }

    // Lists for one instantiation, kept for the next one so that making objects allocates only the objects.
    // Instantiating may nest (a builder or an Awake instantiating more), so each call takes lists of its own.
    private List<GameObject> RentList() => spareLists.TryPop(out var list) ? list : new List<GameObject>();

    private void ReturnList(List<GameObject> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    // ---- life ----

    private void BringTreeToLife(GameObject go)
    {
        if (!go.IsLive)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!go.IsLive)
                return;
            BringComponentToLife(components[i]);
        }
        for (int i = 0; i < go.Transform.ChildCount; i++)
            if (go.IsLive)
                BringTreeToLife(go.Transform.GetChild(i).GameObject);
    }

    internal void BringComponentToLife(Component component)
    {
        if (!component.IsAlive)
            return;
        if (component is Behaviour b)
        {
            if (!b.Awoken)
            {
                b.Awoken = true;
                b.Awake();
            }
            if (b.Enabled && b.IsAlive && b.GameObject.IsLive)
                Enable(b);
        }
        else if (!component.LifeOn)
        {
            component.LifeOn = true;
            component.OnLifeChanged(true);
        }
    }

    private void Enable(Behaviour b)
    {
        if (b.UpdateSlot >= 0)
            return;
        b.UpdateSlot = updating.Count;
        updating.Add(b);
        updaters.Joined(b);
        lateUpdaters.Joined(b);
        if (!b.Started)
            pendingStart.Add(b);
        b.OnEnable();
    }

    private void Disable(Behaviour b)
    {
        if (b.UpdateSlot < 0)
            return;
        int slot = b.UpdateSlot;
        var last = updating[^1];
        // The last one takes the free slot.
        updaters.Leaving(b, last);
        lateUpdaters.Leaving(b, last);
        updating[slot] = last;
        last.UpdateSlot = slot;
        updating.RemoveAt(updating.Count - 1);
        b.UpdateSlot = -1;
        b.OnDisable();
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.Enabled)
            Enable(b);
        else
            Disable(b);
    }

    /// <summary>An object was moved under another parent, which may also wake it or put it to sleep.</summary>
    internal void OnParentChanged(GameObject go, bool wasLive)
    {
        HierarchyChanged();
        OnLiveStateMaybeChanged(go, wasLive);
    }

    /// <summary>An object was switched on or off: its parent and components stay.</summary>
    internal void OnLiveStateMaybeChanged(GameObject go, bool wasLive)
    {
        bool isLive = go.IsLive;
        if (wasLive == isLive)
            return;
        if (isLive)
            BringTreeToLife(go);
        else
            PutTreeToSleep(go);
    }

    private void PutTreeToSleep(GameObject go)
    {
        // Children whose own switch is off were asleep already.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            SleepComponent(components[i]);
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var child = go.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.Born)
                PutTreeToSleep(child);
        }
    }

    private void SleepComponent(Component component)
    {
        if (component is Behaviour b)
        {
            engine.Routines.StopAll(b);
            Disable(b);
        }
        else if (component.LifeOn)
        {
            component.LifeOn = false;
            component.OnLifeChanged(false);
        }
    }

    // ---- frame phases ----

    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        int count = Snapshot(pendingStart);
        pendingStart.Clear();
        for (int i = 0; i < count; i++)
        {
            var b = frameBuffer[i];
            frameBuffer[i] = null!;
            if (b.Started)
                continue;
            if (b.IsActiveAndEnabled)
            {
                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    Failed(b, e, nameof(Behaviour.Start));
                }
            }
            else if (b.IsAlive && b.UpdateSlot >= 0)
            {
                pendingStart.Add(b);
            }
        }
    }

    // Update and LateUpdate keep a loop each rather than one loop told which to call: each call site then
    // meets only its own few behaviour types, which the JIT calls directly.
    internal void RunUpdates()
    {
        var list = updaters.BeginWalk(updating);
        try
        {
            for (int i = 0, count = list.Count; i < count; i++)
            {
                var b = list[i];
                // Still in the updating list: neither disabled nor put to sleep by an earlier call this frame.
                if (!b.Started || b.UpdateSlot < 0)
                    continue;
                try
                {
                    b.Update();
                }
                catch (Exception e)
                {
                    Failed(b, e, nameof(Behaviour.Update));
                }
            }
        }
        finally
        {
            updaters.EndWalk();
        }
    }

    internal void RunLateUpdates()
    {
        var list = lateUpdaters.BeginWalk(updating);
        try
        {
            for (int i = 0, count = list.Count; i < count; i++)
            {
                var b = list[i];
                if (!b.Started || b.UpdateSlot < 0)
                    continue;
                try
                {
                    b.LateUpdate();
                }
                catch (Exception e)
                {
                    Failed(b, e, nameof(Behaviour.LateUpdate));
                }
            }
        }
        finally
        {
            lateUpdaters.EndWalk();
        }
    }

    /// <summary>One frame call failed: it is logged (and rethrown when the log says so) without ending the frame.</summary>
    private void Failed(Behaviour b, Exception e, string call) => engine.Log.Exception(e, $"in {call} of {b}");

    private int Snapshot(List<Behaviour> source)
    {
        if (frameBuffer.Length < source.Count)
            frameBuffer = new Behaviour[Math.Max(source.Count, frameBuffer.Length * 2)];
        source.CopyTo(frameBuffer);
        return source.Count;
    }

    // ---- destruction ----

    internal void DestroyLater(EngineObject target, float delay)
    {
        if (target is Transform)
            throw new InvalidOperationException("A transform goes with its object; destroy the object instead.");
        if (delay <= 0f)
            destroyAtEndOfFrame.Add(target);
        else
            destroyLater.Add((target, engine.Clock.GameTimeAfter(delay)));
    }

    internal void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case Transform:
                throw new InvalidOperationException("A transform goes with its object; destroy the object instead.");
            case GameObject go:
                DestroyObject(go, detach: true);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go, bool detach)
    {
        if (!go.IsAlive)
            return;
        if (go.IsLive)
            PutTreeToSleep(go);
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--)
            DestroyObject(go.Transform.GetChild(i).GameObject, detach: false);
        // Through the list's own enumerator, which allocates nothing (the read-only view's would) and still
        // refuses an OnDestroy that takes another component off this object meanwhile.
        foreach (var c in (List<Component>)go.Components)
            Kill(c);
        go.IsAlive = false;
        if (detach)
        {
            go.Transform.DetachForDestroy();
            HierarchyChanged();
        }
    }

    private void DestroyComponent(Component c)
    {
        if (!c.IsAlive)
            return;
        if (c.GameObject.IsLive)
            SleepComponent(c);
        Kill(c);
        c.GameObject.RemoveComponent(c);
    }

    private void Kill(Component c)
    {
        if (!c.IsAlive)
            return;
        if (c is Behaviour b)
        {
            engine.Routines.Forget(b);
            engine.Delayed.CancelAll(b);
            if (b.Awoken)
                b.OnDestroy();
        }
        c.IsAlive = false;
    }

    internal void EndFrame()
    {
        double now = engine.Clock.PreciseTime;
        for (int i = 0; i < destroyLater.Count;)
        {
            if (destroyLater[i].DueTime <= now)
            {
                destroyAtEndOfFrame.Add(destroyLater[i].Target);
                destroyLater.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        // Destroying may queue more (an OnDestroy that destroys something else); drain until quiet.
        while (destroyAtEndOfFrame.Count > 0)
        {
            (destroying, destroyAtEndOfFrame) = (destroyAtEndOfFrame, destroying);
            try
            {
                foreach (var target in destroying)
                    DestroyNow(target);
            }
            finally
            {
                destroying.Clear();
            }
        }
        if (sceneToLoad is { } name)
        {
            sceneToLoad = null;
            LoadNow(name);
        }
    }

    // ---- scenes ----

    /// <summary>Makes a scene loadable by name; its template builds every object the scene starts with.</summary>
    public void RegisterScene(string name, Template builder) => scenes[name] = builder;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>At the end of this frame, destroys every root that does not survive scene loads and builds the named scene.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        sceneToLoad = name;
    }

    /// <summary>Builds the named scene now, on top of what exists; hosts use it for the first scene.</summary>
    public GameObject LoadFirstScene(string name)
    {
        if (!scenes.TryGetValue(name, out var template))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        ActiveSceneName = name;
        return Instantiate(template);
    }

    private void LoadNow(string name)
    {
        foreach (var root in roots.ToArray())
            if (!root.SurvivesSceneLoad)
                DestroyObject(root, detach: true);
        LoadFirstScene(name);
    }

    // ---- queries ----

    public T? FindFirst<T>(bool includeInactive = false) where T : Component
    {
        foreach (var root in roots)
        {
            if (!root.Born)
                continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        foreach (var root in roots)
            if (root.Born)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Number of live objects in the scene, children included.</summary>
    public int CountObjects()
    {
        int count = 0;
        foreach (var root in roots)
            count += CountTree(root.Transform);
        return count;
    }

    private static int CountTree(Transform t)
    {
        int count = 1;
        for (int i = 0; i < t.ChildCount; i++)
            count += CountTree(t.GetChild(i));
        return count;
    }
}
