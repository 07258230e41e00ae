namespace Veskaro.Platform.Engine;

internal sealed partial class World
{
    // ---------------- scenes ----------------

    public void RequestSceneLoad(string name)
    {
        if (!Scenes.TryGet(name, out var scene, out var builder))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no scene has that name.");
            return;
        }
        PendingScene = scene;
        _pendingBuilder = builder;
    }

    public void RequestSceneLoad(int buildIndex)
    {
        if (!Scenes.TryGet(buildIndex, out var scene, out var builder))
        {
            Log.Error($"Scene number {buildIndex} cannot be loaded: no scene has that build number.");
            return;
        }
        PendingScene = scene;
        _pendingBuilder = builder;
    }

    /// <summary>Carries out a requested load at once, as the next frame would; the host uses it to boot and to load scenes for tests.</summary>
    public void LoadPendingNow()
    {
        if (_pendingBuilder is not null) LoadPendingScene();
    }

    private void LoadPendingScene()
    {
        var scene = PendingScene;
        var builder = _pendingBuilder!;
        PendingScene = Scene.None;
        _pendingBuilder = null;

        // Objects an OnDestroy makes during the teardown belong to the old scene too: sweep again until
        // no pass makes more (bounded, so a spawn loop cannot hang the load).
        // The whole old scene is disabled before any of it is destroyed, so every OnDestroy sees a quiet scene.
        for (int pass = 0; pass < 8; pass++)
        {
            int madeBefore = _objectOrder;
            var doomed = new List<GameObject>();
            foreach (var o in _objects)
            {
                if (o is null || o.IsDestroyed || o.IsPersistent || o.Transform.Parent is not null) continue;
                if (o.Transform.Root.GameObject.IsPersistent) continue;
                doomed.Add(o);
            }
            foreach (var o in doomed) DisableSubtree(o);
            foreach (var o in doomed) DestroyObject(o);
            if (_objectOrder == madeBefore) break;
        }
        // Destroys asked for survivors (persistent objects) still happen at the end of the frame.
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
        _delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
        Compact();
        foreach (var s in _systems) s.SceneUnloaded();

        ActiveScene = scene;
        Building = true;
        try
        {
            builder();
        }
        catch (Exception ex)
        {
            ReportException(ex, null, $"building scene '{scene.Name}'");
        }
        finally
        {
            Building = false;
        }
        RunDeferredCallbacks();
        SceneLoaded?.Invoke(scene);
    }

    // ---------------- the frame ----------------

    /// <summary>Runs one frame: scene load, time, starts, fixed steps, updates, deferred work, late work, then <paramref name="draw"/>, then destructions.</summary>
    public void RunFrame(double realDelta, Action? draw = null)
    {
        if (double.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        realDelta = Math.Min(realDelta, Time.MaximumDeltaTime);
        Time.Frames++;

        // 1. A scene load asked for last frame.
        if (_pendingBuilder is not null) LoadPendingScene();

        // 2. Time.
        Time.UnscaledDelta = (float)realDelta;
        Time.RealTimeD += realDelta;
        double gameDelta = realDelta * Time.TimeScale;
        Time.Delta = (float)gameDelta;
        Time.GameTimeD += gameDelta;
        _fixedAccumulator += gameDelta;

        // 3. Starts.
        RunStarts();

        // 4. Fixed steps. A frame runs the steps a typical recent frame needs, plus one: the backlog
        // of a slow frame is spread over the frames after it instead of making the next one slower
        // still (the spiral a physics-heavy frame would otherwise start). A backlog longer than the
        // longest frame is dropped: the game slows down rather than falling ever further behind.
        _typicalDelta = _typicalDelta < 0 ? gameDelta : _typicalDelta + (gameDelta - _typicalDelta) * TypicalDeltaWeight;
        double step = Time.FixedDeltaTime;
        int allowed = Math.Min(Time.MaxFixedStepsPerFrame, (int)Math.Ceiling(_typicalDelta / step - 1e-9) + 1);
        int steps = 0;
        while (_fixedAccumulator + 1e-9 >= step && steps < allowed)
        {
            _fixedAccumulator -= step;
            steps++;
            FixedStep((float)step);
        }
        double backlog = Math.Max(step, Time.MaximumDeltaTime * Time.TimeScale);
        if (_fixedAccumulator > backlog) _fixedAccumulator = backlog;

        // 5. Starts for anything made in the fixed steps, then updates.
        RunStarts();
        RunSystems(SystemPhase.EarlyUpdate, 0f);
        _updaters.Run();

        // 6. Deferred calls and routines.
        RunSchedulers();

        // 7. Late updates, then tweens and other late systems.
        _lateUpdaters.Run();
        RunSystems(SystemPhase.LateFrame, 0f);

        // 8. Drawing.
        draw?.Invoke();

        // 9. Destructions asked for this frame.
        RunDestructions();
    }

    // The game time of a typical recent frame (a running average); negative until the first frame.
    private double _typicalDelta = -1;

    /// <summary>How much one frame moves the typical frame time: a single slow frame hardly, ten in a row mostly.</summary>
    private const double TypicalDeltaWeight = 0.1;

    private void FixedStep(float step)
    {
        Time.InFixedStep = true;
        Time.FixedTimeD += step;
        try
        {
            _fixedUpdaters.Run();
            RunSystems(SystemPhase.FixedStep, step);
        }
        finally
        {
            Time.InFixedStep = false;
        }
        FixedStepCount++;
    }

    private enum SystemPhase { FixedStep, EarlyUpdate, LateFrame }

    // No delegates or closures here: this runs every frame and must not allocate.
    private void RunSystems(SystemPhase phase, float step)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            try
            {
                switch (phase)
                {
                    case SystemPhase.FixedStep: system.FixedStep(step); break;
                    case SystemPhase.EarlyUpdate: system.EarlyUpdate(); break;
                    default: system.LateFrame(); break;
                }
            }
            catch (Exception ex)
            {
                ReportException(ex, null, $"{system.GetType().Name} {phase}");
            }
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.InStartQueue = false;
            if (b.StageValue == LifeStage.Enabled && !b.HasStarted && b.GameObject.ActiveInHierarchy) CallStart(b);
        }
        _startQueue.Clear();
    }

    private void RunSchedulers()
    {
        int count = _schedulers.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _schedulers[i];
            if (s is null) continue;
            if (!s.RunDue())
            {
                s.Unregistered();
                _schedulers[i] = null;
                _schedulersDirty = true;
            }
        }
    }

    private void RunDestructions()
    {
        if (_delayedDestroys.Count > 0)
        {
            // Compacted in place: a lambda over `now` would allocate every frame a timed destroy is pending.
            double now = Time.GameTimeD;
            int kept = 0;
            for (int i = 0; i < _delayedDestroys.Count; i++)
            {
                var entry = _delayedDestroys[i];
                if (entry.Due <= now) _destroyQueue.Add(entry.Target);
                else if (!entry.Target.IsDestroyed) _delayedDestroys[kept++] = entry;
            }
            _delayedDestroys.RemoveRange(kept, _delayedDestroys.Count - kept);
        }
        if (_destroyQueue.Count > 0)
        {
            // A destruction's OnDestroy may ask for more; they run in this same pass.
            for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
        Compact();
    }

    private void Compact()
    {
        _updaters.Compact();
        _fixedUpdaters.Compact();
        _lateUpdaters.Compact();
        if (_schedulersDirty)
        {
            _schedulers.RemoveAll(static s => s is null);
            _schedulersDirty = false;
        }
        if (_objectsDirty)
        {
            _objects.RemoveAll(static o => o is null);
            for (int i = 0; i < _objects.Count; i++) _objects[i]!.WorldIndex = i;
            _objectsDirty = false;
        }
    }
}
