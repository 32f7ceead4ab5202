using Huewright.Engine;

/// <summary>
/// The celebration of a good match: each time its object is shown, a burst of tinted confetti flies out from the
/// object's position, then flutters down with spin and fades. The object itself stays shown.
/// </summary>
public sealed class ConfettiBurst : Script
{
    // Motion is authored in reference pixels of the 960-pixel-high canvas and converted with the main camera,
    // so the burst has the same size on screen whatever the camera's zoom.
    private const float ReferenceHeight = 960f;
    private const float Gravity = 760f;
    private const float Drag = 3.2f;
    private const float FadeSeconds = 0.8f;

    private static readonly ColorF[] Bright =
    [
        new(1f, 0.82f, 0.2f, 1f),
        new(1f, 0.42f, 0.62f, 1f),
        new(0.32f, 0.84f, 1f, 1f),
        new(0.55f, 0.92f, 0.55f, 1f),
        new(1f, 1f, 1f, 1f),
    ];

    public int pieceCount = 120;
    public int sortingOrder = 500;

    /// <summary>Colours to throw; when empty, the running level's target and bottle colours are used.</summary>
    public List<ColorF> palette = [];

    private readonly List<Piece> pieces = [];
    private long lastUpdateFrame = long.MinValue;

    /// <summary>The pieces of the current burst, for checks of the effect.</summary>
    internal IReadOnlyList<Piece> Pieces => pieces;

    protected override void OnUpdate()
    {
        // No update last frame means the object was hidden (or never shown) until now.
        if (World.FrameCount != lastUpdateFrame + 1)
        {
            Burst();
        }

        lastUpdateFrame = World.FrameCount;

        float dt = World.DeltaTime;
        float unitsPerPixel = UnitsPerReferencePixel();
        foreach (Piece piece in pieces)
        {
            piece.Advance(dt, unitsPerPixel);
        }
    }

    private void Burst()
    {
        List<ColorF> colors = palette.Count > 0 ? palette : LevelColors();
        float unitsPerPixel = UnitsPerReferencePixel();
        RandomSource random = World.Random;

        while (pieces.Count < pieceCount)
        {
            pieces.Add(new Piece(CreatePieceObject(pieces.Count)));
        }

        foreach (Piece piece in pieces)
        {
            bool dot = random.Range(0f, 1f) < 0.3f;
            ColorF color = colors.Count > 0 && random.Range(0f, 1f) < 0.65f
                ? colors[(int)random.Range(0f, colors.Count - 0.001f)]
                : Bright[(int)random.Range(0f, Bright.Length - 0.001f)];

            // Most pieces fly upwards in a fan; a few scatter every way.
            float angle = random.Range(0f, 1f) < 0.75f ? random.Range(20f, 160f) : random.Range(0f, 360f);
            float speed = random.Range(650f, 1300f);
            float radians = angle * MathF.PI / 180f;

            piece.Reset(
                dot ? new Sprite("confetti-dot", 12f * unitsPerPixel, 12f * unitsPerPixel) : new Sprite("confetti", 20f * unitsPerPixel, 12f * unitsPerPixel),
                color,
                new Vec2(MathF.Cos(radians) * speed, MathF.Sin(radians) * speed),
                spin: random.Range(180f, 720f) * (random.Range(0f, 1f) < 0.5f ? -1f : 1f),
                flipSpeed: random.Range(4f, 12f),
                swayPhase: random.Range(0f, 2f * MathF.PI),
                life: random.Range(2.4f, 3.6f),
                startRotation: random.Range(0f, 360f));
        }
    }

    private SceneObject CreatePieceObject(int index)
    {
        SceneObject piece = Owner.Scene.CreateObject("Confetti " + index, Transform);
        SpriteRenderer renderer = piece.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = sortingOrder;
        return piece;
    }

    private float UnitsPerReferencePixel()
    {
        Camera2D? camera = World.MainCamera;
        return camera == null ? 1f : 2f * camera.OrthographicSize / ReferenceHeight;
    }

    private List<ColorF> LevelColors()
    {
        var colors = new List<ColorF>();
        LevelManager? levelManager = PlayContext.Of(this)?.LevelManager;
        if (levelManager == null)
        {
            return colors;
        }

        colors.Add(levelManager.toMatch);
        colors.AddRange(levelManager.colors);
        return colors;
    }

    /// <summary>One piece of confetti: its motion in reference pixels and its remaining life.</summary>
    internal sealed class Piece(SceneObject obj)
    {
        private readonly SpriteRenderer renderer = obj.GetComponent<SpriteRenderer>()!;
        private Vec2 velocity;
        private Vec2 offset;
        private ColorF color;
        private float spin;
        private float flipSpeed;
        private float swayPhase;
        private float life;

        public SceneObject Object => obj;

        public float Age { get; private set; }

        public float Alpha => renderer.Color.a;

        public void Reset(Sprite sprite, ColorF tint, Vec2 startVelocity, float spin, float flipSpeed, float swayPhase, float life, float startRotation)
        {
            renderer.Sprite = sprite;
            color = tint;
            renderer.Color = tint;
            velocity = startVelocity;
            offset = Vec2.Zero;
            this.spin = spin;
            this.flipSpeed = flipSpeed;
            this.swayPhase = swayPhase;
            this.life = life;
            Age = 0f;
            obj.Transform.LocalPosition = new Vec3(0f, 0f, 0f);
            obj.Transform.LocalRotation = startRotation;
            obj.Transform.LocalScale = Vec3.One;
            obj.Show();
        }

        public void Advance(float dt, float unitsPerPixel)
        {
            if (Age >= life)
            {
                return;
            }

            Age += dt;
            float damping = MathF.Exp(-Drag * dt);
            velocity = new Vec2(velocity.x * damping, velocity.y * damping - Gravity * dt);
            // A gentle side-to-side sway once the burst has slowed, as paper does when it falls.
            float sway = 60f * MathF.Sin(Age * 5f + swayPhase);
            offset += new Vec2(velocity.x + sway, velocity.y) * dt;

            Transform transform = obj.Transform;
            transform.LocalPosition = new Vec3(offset.x * unitsPerPixel, offset.y * unitsPerPixel, 0f);
            transform.LocalRotation += spin * dt;
            // Turning over in the air: the piece narrows and widens.
            transform.LocalScale = new Vec3(0.25f + 0.75f * MathF.Abs(MathF.Cos(Age * flipSpeed + swayPhase)), 1f, 1f);

            float fade = Math.Clamp((life - Age) / FadeSeconds, 0f, 1f);
            renderer.Color = new ColorF(color.r, color.g, color.b, color.a * fade);
            if (Age >= life)
            {
                obj.Hide();
            }
        }
    }
}
