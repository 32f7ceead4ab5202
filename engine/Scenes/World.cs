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
    private readonly List<UiButton> buttons = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly HashSet<SceneObject> kept = [];
    private string? pendingLoad;
    private bool inFrame;
    private double time;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Log = services.Log ?? new DebugLog();
        Preferences = services.Preferences ?? new MemoryPreferenceStore();
        Analytics = services.Analytics ?? new RecordingAnalytics();
        Social = services.Social ?? new LocalSocialService(Log);
        Haptics = services.Haptics ?? new RecordingHaptics();
        Audio = services.Audio ?? new HeadlessAudioBackend();
        Random = services.Random ?? new RandomSource();
        Platform = services.Platform ?? RuntimePlatforms.Detect();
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

    public SceneRegistry Scenes { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    public IPreferenceStore Preferences { get; }

    public DebugLog Log { get; }

    public IAnalytics Analytics { get; }

    public ISocialService Social { get; }

    public IHaptics Haptics { get; }

    public IAudioBackend Audio { get; }

    public RandomSource Random { get; }

    public RuntimePlatform Platform { get; }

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
        if (!inFrame)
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
        if (!inFrame)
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
        try
        {
            FrameCount++;
            time += dt;
            DeltaTime = (float)dt;
            Audio.Update(time);
            Pointer.Apply(input);
            Keyboard.Apply(input);
            throw new NotImplementedException();
        }
        finally
        {
            inFrame = false;
        }
    }

    internal void HierarchyChanged()
    {
    }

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
            case UiButton button:
                buttons.Add(button);
                break;
        }
    }

    internal void LogFailure(string who, string what, Exception error) =>
        Log.Log($"{who}: {what} failed: {error.GetType().Name}: {error.Message}");

    private void RunCreation()
    {
    }

    private void ApplyDeferred()
    {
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
