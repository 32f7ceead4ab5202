namespace Huewright.Engine;

/// <summary>
/// One running game: clock, input, screen, the active scene and the outside services. A host drives it by calling
/// <see cref="Step(double, in InputFrame)"/> once per frame.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? stepping;
    private static World? current;

    private readonly List<Script> scripts = [];
    private readonly List<Script> awaitingCreate = [];
    private readonly List<Script> awaitingStart = [];
    private readonly List<Animator> animators = [];
    private readonly List<Camera2D> cameras = [];
    private readonly List<UiRect> uiRects = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly HashSet<SceneObject> kept = [];
    private string? pendingLoad;
    private bool inFrame;
    private bool applyingDeferred;
    private bool destroyedSinceCompaction;
    private bool uiOrderDirty;
    private int creationDepth;
    private int creationCursor;
    private UiButton? pressedButton;
    private double time;
    private readonly IPreferenceStore preferences;
    private readonly IAnalytics analytics;
    private string? notice;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Log = services.Log ?? new DebugLog();
        preferences = services.Preferences ?? new MemoryPreferenceStore();
        analytics = services.Analytics ?? new RecordingAnalytics();
        Social = services.Social ?? new LocalSocialService(Log);
        Haptics = services.Haptics ?? new RecordingHaptics();
        Audio = services.Audio ?? new HeadlessAudioBackend();
        AppWindow = services.AppWindow ?? new RecordingAppWindow();
        Random = services.Random ?? new RandomSource();
        Platform = services.Platform ?? RuntimePlatforms.Detect();
        notice = services.Notice;
        Clipboard = services.Clipboard ?? new MemoryClipboard();
        Background = services.Background ?? new InlineWork();
        Calendar = services.Calendar ?? new FixedCalendar(new DateOnly(2027, 1, 1));
        Sequences = new SequenceRunner(this);
        Tweens = new TweenRunner(this);
        ActiveScene = new Scene(this, "");
    }

    /// <summary>
    /// The world being run: inside a frame, the one stepping on this thread; otherwise the one a host last started.
    /// Hosts set it when they start and clear it when they stop.
    /// </summary>
    public static World? Current
    {
        get => stepping ?? Volatile.Read(ref current);
        set => Volatile.Write(ref current, value);
    }

    /// <summary>Makes <paramref name="world"/> current on this thread outside frames too (null to undo), so parallel headless tests each see their own.</summary>
    internal static void BindToThread(World? world) => stepping = world;

    internal bool IsBoundToThread => stepping == this;

    /// <summary>Seconds of game time since the world started.</summary>
    public float Time => (float)time;

    /// <summary>Seconds of game time since the world started, unrounded.</summary>
    public double TimeExact => time;

    /// <summary>Length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames stepped so far, counting the current one.</summary>
    public long FrameCount { get; private set; }

    public Pointer Pointer { get; } = new();

    public Keyboard Keyboard { get; } = new();

    public Screen Screen { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>
    /// While set, the world stands still: game time does not advance and no animator, sequence, delayed call or tween
    /// steps; only scripts that <see cref="Script.RunsWhilePaused"/> get their updates. Input and UI buttons still work.
    /// A change made during a frame takes effect from the next one, so resuming goes on from the very frame that
    /// paused. Loading a scene ends a pause.
    /// </summary>
    public bool Paused { get; set; }

    public SceneRegistry Scenes { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    /// <summary>The preference store, or the active scene's stand-in (<see cref="Scene.UseStandInServices"/>).</summary>
    public IPreferenceStore Preferences => ActiveScene.StandInPreferences ?? preferences;

    public DebugLog Log { get; }

    /// <summary>The analytics service, or the active scene's stand-in.</summary>
    public IAnalytics Analytics => ActiveScene.StandInAnalytics ?? analytics;

    public ISocialService Social { get; }

    public IHaptics Haptics { get; }

    public IAudioBackend Audio { get; }

    /// <summary>The program's window: full screen and quitting.</summary>
    public IAppWindow AppWindow { get; }

    public RandomSource Random { get; }

    public RuntimePlatform Platform { get; }

    /// <summary>The services' notice for the player, handed out once: the first screen that asks shows it.</summary>
    public string? TakeNotice()
    {
        string? taken = notice;
        notice = null;
        return taken;
    }

    public IClipboard Clipboard { get; }

    /// <summary>Runs computations too long for a frame; the headless default runs them at once.</summary>
    public IBackgroundWork Background { get; }

    /// <summary>The player's local date, from the host.</summary>
    public ICalendar Calendar { get; }

    /// <summary>The shown main camera of the active scene, or null.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                Camera2D camera = cameras[i];
                if (camera.IsMain && !camera.Owner.IsDestroyed && camera.Owner.IsShown)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    internal SequenceRunner Sequences { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>Creates an empty object in the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => ActiveScene.CreateObject(name, parent);

    /// <summary>
    /// Replaces the active scene with the one registered as <paramref name="name"/> at the end of the current frame
    /// (at once between frames). Objects kept with <see cref="KeepAcrossLoads"/> move over; the rest are destroyed.
    /// </summary>
    /// <exception cref="MissingResourceException">No scene has that name.</exception>
    public void LoadScene(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Scenes.Get(name);
        pendingLoad = name;
        if (!inFrame && !applyingDeferred)
        {
            using Scope scope = new(this);
            ApplyDeferred();
        }
    }

    /// <summary>Builds <paramref name="template"/> into the active scene and runs the new scripts' creation before returning.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        using Scope scope = new(this);
        SceneObject root = template.Build(this);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, keepWorld: false);
        }

        RunCreation();
        return root;
    }

    /// <summary>Destroys the object and everything under it at the end of the frame (at once between frames).</summary>
    public void Destroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || target.DestroyRequested)
        {
            return;
        }

        target.DestroyRequested = true;
        destroyQueue.Add(target);
        if (!inFrame && !applyingDeferred)
        {
            ApplyDeferred();
        }
    }

    /// <summary>Keeps a root object (a child is first made a root, keeping its world placement) when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Transform.Parent is not null)
        {
            target.Transform.SetParent(null);
        }

        kept.Add(target);
    }

    /// <summary>The first collider of a shown object at <paramref name="worldPoint"/>, or null.</summary>
    public RaycastHit? Raycast(Vec2 worldPoint) => Raycaster.Cast(ActiveScene, worldPoint);

    public void Step(double dt) => Step(dt, default);

    /// <summary>
    /// One frame: input → creation and start of new scripts → updates → animators → due sequence steps and delayed
    /// calls → tweens → deferred destroys and scene loads.
    /// </summary>
    public void Step(double dt, in InputFrame input)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(dt);
        using Scope scope = new(this);
        inFrame = true;
        bool frozen = Paused;
        try
        {
            FrameCount++;
            if (!frozen)
            {
                time += dt;
            }

            DeltaTime = frozen ? 0f : (float)dt;
            Audio.Update(time);
            Pointer.Apply(input);
            Keyboard.Apply(input);
            LayOutUi();
            HandleButtons();
            RunCreation();
            RunStarts();
            RunUpdates(frozen);
            if (!frozen)
            {
                RunAnimators();
                Sequences.Step();
                Tweens.Step();
            }
        }
        finally
        {
            inFrame = false;
        }

        ApplyDeferred();
        LayOutUi();
    }

    internal void HierarchyChanged() => uiOrderDirty = true;

    internal void ComponentAdded(Component component)
    {
        switch (component)
        {
            case Script script:
                scripts.Add(script);
                awaitingCreate.Add(script);
                awaitingStart.Add(script);
                break;
            case Animator animator:
                animators.Add(animator);
                break;
            case Camera2D camera:
                cameras.Add(camera);
                break;
            case UiRect rect:
                uiRects.Add(rect);
                uiOrderDirty = true;
                break;
        }
    }

    internal void LogFailure(Component who, string what, Exception error) =>
        LogFailure($"{who.GetType().Name} on {who.Owner.Name}", what, error);

    internal void LogFailure(string who, string what, Exception error) =>
        Log.Log($"{who}: {what} failed: {error.GetType().Name}: {error.Message}");

    private static bool IsGone(SceneObject target) => target.IsDestroyed || target.DestroyRequested;

    /// <summary>Runs the creation of every script added so far; safe to re-enter from a creation that instantiates more.</summary>
    private void RunCreation()
    {
        creationDepth++;
        try
        {
            while (creationCursor < awaitingCreate.Count)
            {
                Script script = awaitingCreate[creationCursor++];
                if (script.Created || script.Owner.IsDestroyed)
                {
                    continue;
                }

                script.Created = true;
                try
                {
                    script.RunCreate();
                }
                catch (Exception error)
                {
                    LogFailure(script, "OnCreate", error);
                }
            }
        }
        finally
        {
            creationDepth--;
            if (creationDepth == 0)
            {
                awaitingCreate.Clear();
                creationCursor = 0;
            }
        }
    }

    private void RunStarts()
    {
        int count = awaitingStart.Count;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            Script script = awaitingStart[i];
            if (script.Owner.IsDestroyed)
            {
                continue;
            }

            if (!script.Created || !script.Enabled || script.Owner.DestroyRequested || !script.Owner.IsShown)
            {
                awaitingStart[write++] = script;
                continue;
            }

            script.Started = true;
            try
            {
                script.RunStart();
            }
            catch (Exception error)
            {
                LogFailure(script, "OnStart", error);
            }
        }

        // Scripts added while starting wait for the next frame.
        for (int i = count; i < awaitingStart.Count; i++)
        {
            awaitingStart[write++] = awaitingStart[i];
        }

        awaitingStart.RemoveRange(write, awaitingStart.Count - write);
    }

    private void RunUpdates(bool frozen)
    {
        int count = scripts.Count;
        for (int i = 0; i < count; i++)
        {
            Script script = scripts[i];
            if (!script.Started || !script.Enabled || IsGone(script.Owner) || !script.Owner.IsShown || (frozen && !script.RunsWhilePaused))
            {
                continue;
            }

            try
            {
                script.RunUpdate();
            }
            catch (Exception error)
            {
                LogFailure(script, "OnUpdate", error);
            }
        }
    }

    private void RunAnimators()
    {
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator animator = animators[i];
            if (!IsGone(animator.Owner) && animator.Owner.IsShown)
            {
                animator.Advance(time);
            }
        }
    }

    /// <summary>Applies queued destroys and scene loads until none are left (a new scene may destroy or load in turn).</summary>
    private void ApplyDeferred()
    {
        if (applyingDeferred)
        {
            return;
        }

        applyingDeferred = true;
        try
        {
            while (destroyQueue.Count > 0 || pendingLoad is not null)
            {
                for (int i = 0; i < destroyQueue.Count; i++)
                {
                    DestroyNow(destroyQueue[i]);
                }

                destroyQueue.Clear();
                if (pendingLoad is not null)
                {
                    string name = pendingLoad;
                    pendingLoad = null;
                    SwitchScene(name);
                }
            }
        }
        finally
        {
            applyingDeferred = false;
        }

        if (destroyedSinceCompaction)
        {
            destroyedSinceCompaction = false;
            scripts.RemoveAll(static s => s.Owner.IsDestroyed);
            awaitingStart.RemoveAll(static s => s.Owner.IsDestroyed);
            animators.RemoveAll(static a => a.Owner.IsDestroyed);
            cameras.RemoveAll(static c => c.Owner.IsDestroyed);
            uiRects.RemoveAll(static r => r.Owner.IsDestroyed);
            if (pressedButton is not null && pressedButton.Owner.IsDestroyed)
            {
                pressedButton = null;
            }
        }
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        target.Transform.Detach();
        MarkDestroyed(target);
        destroyedSinceCompaction = true;
        uiOrderDirty = true;
    }

    private void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        kept.Remove(target);
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnRemoved();
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i].Owner);
        }
    }

    private void SwitchScene(string name)
    {
        Action<Scene> build = Scenes.Get(name);
        Scene old = ActiveScene;
        Scene next = new(this, name);
        List<SceneObject> roots = [.. old.RootObjects];
        foreach (SceneObject root in roots)
        {
            if (kept.Contains(root))
            {
                old.RemoveRoot(root);
                next.AddRoot(root);
            }
            else
            {
                DestroyNow(root);
            }
        }

        ActiveScene = next;
        Paused = false;
        uiOrderDirty = true;
        try
        {
            build(next);
        }
        catch (Exception error)
        {
            LogFailure($"Scene \"{name}\"", "build", error);
        }

        RunCreation();
    }

    /// <summary>Puts every UI rectangle's transform at its pivot's screen pixel, parents before children.</summary>
    private void LayOutUi()
    {
        if (uiRects.Count == 0)
        {
            return;
        }

        if (uiOrderDirty)
        {
            uiOrderDirty = false;
            uiRects.Clear();
            DrawList.CollectAll(ActiveScene, uiRects);
        }

        for (int i = 0; i < uiRects.Count; i++)
        {
            UiRect rect = uiRects[i];
            Vec2 pivot = rect.ScreenPivot;
            rect.Transform.Position = new Vec3(pivot.x, pivot.y, rect.Transform.Position.z);
        }
    }

    /// <summary>A press picks the latest button in hierarchy order under the pointer; a release inside it clicks it.</summary>
    private void HandleButtons()
    {
        if (Pointer.WasPressedThisFrame)
        {
            pressedButton = null;
            for (int i = 0; i < uiRects.Count; i++)
            {
                UiRect rect = uiRects[i];
                UiButton? button = rect.Owner.GetComponent<UiButton>();
                if (button is not null && !IsGone(rect.Owner) && rect.Owner.IsShown && rect.ScreenRect.Contains(Pointer.Position))
                {
                    pressedButton = button;
                }
            }
        }

        if (!Pointer.WasReleasedThisFrame || pressedButton is null)
        {
            return;
        }

        UiButton pressed = pressedButton;
        pressedButton = null;
        UiRect? area = pressed.Owner.GetComponent<UiRect>();
        if (IsGone(pressed.Owner) || !pressed.Owner.IsShown || area is null || !area.ScreenRect.Contains(Pointer.Position))
        {
            return;
        }

        try
        {
            pressed.OnClick?.Invoke();
        }
        catch (Exception error)
        {
            LogFailure(pressed, "OnClick", error);
        }
    }

    /// <summary>Makes this world <see cref="Current"/> on this thread for the duration of a call.</summary>
    private readonly struct Scope : IDisposable
    {
        private readonly World? previous;

        public Scope(World world)
        {
            previous = stepping;
            stepping = world;
        }

        public void Dispose() => stepping = previous;
    }
}
