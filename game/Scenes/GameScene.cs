/*
 * Assembles the play scene in code and wires its scripts together by setting their fields.
 * Register puts Build in the world's scene list; Build makes the PlayContext first, then cameras,
 * UI and marks, and then the GameManager, which receives references to most of what came before.
 * Undo, pause, the focus ring and the hint follow, since undo and the hint need the manager. UI
 * pieces go through small helpers: Text and Image call UiBox, which sizes a rectangle made by
 * UiPoint. Many pieces start hidden and are left for the scripts holding them to show.
 */
using Huewright.Engine;

/// <summary>
/// The scene "Game": cameras and backdrop, the target swatch, the check point, the level caption and retry button,
/// the tutorial hands and hints, the game manager and the (disabled) level manager that builds the board.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    // The main camera shows 96 units of height; the bottle sets stand in its lower half.
    public const float ViewHalfHeight = 48f;

    /// <summary>
    /// Anchors are fractions of the parent's rectangle, with y counted from the bottom, so y = 1 is
    /// the top edge and offsets below it are negative.
    /// </summary>
    private static readonly Vec2 TopCentre = new(0.5f, 1f);
    private static readonly Vec2 BottomCentre = new(0.5f, 0f);
    private static readonly Vec2 TopRight = new(1f, 1f);
    private static readonly Vec2 TopLeft = new(0f, 1f);
    private static readonly Vec2 Middle = new(0.5f, 0.5f);

    // UI layout in reference pixels from the top centre of the 540 × 960 canvas.
    private static readonly Vec2 CaptionAt = new(0f, -42f);
    private static readonly Vec2 SwatchAt = new(0f, -150f);
    /// <summary>
    /// The two tutorial lines and the daily bar share this spot, so each starts hidden and showing
    /// two together would draw one over the other.
    /// </summary>
    private static readonly Vec2 LevelHintAt = new(0f, -258f);
    private static readonly Vec2 MatchPointAt = new(0f, -400f);
    /// <summary>
    /// Level with the match point and 170 pixels to its right. The reason line adds its own offset
    /// to this: (170 - 16, -400 - 54) = (154, -454).
    /// </summary>
    private static readonly Vec2 ReadoutAt = new(170f, -400f);
    // A little left of the read-out's centre, so the longest reason stays on a 540-pixel-wide screen.
    private static readonly Vec2 ReasonBelowReadout = new(-16f, -54f);
    private static readonly Vec2 TargetCaptionAt = new(-176f, -150f);
    // The tutorial's hints hang from their hands, outside the canvas, so they sit on the screen's bottom edge.
    private static readonly Vec2 HandHintAt = new(0f, 56f);
    /// <summary>
    /// Eight pixels above LevelHintAt, and both boxes are 40 high, so the hint's words take the
    /// tutorial line's place and not a row of their own.
    /// </summary>
    private static readonly Vec2 HintLineAt = new(0f, -250f);

    /// <summary>
    /// The least size, in reference pixels, of a text the player must read: its capitals stand 14 pixels tall in a
    /// 389 × 691 window (the font's capitals are 0.69 of its size).
    /// </summary>
    public const float ReadableSize = 29f;

    private static readonly ColorF Ink = new(0.29f, 0.23f, 0.36f, 1f);
    private static readonly ColorF SoftInk = new(0.42f, 0.36f, 0.5f, 1f);

    /// <summary>
    /// The pivot lies almost at the top of the image (0.97 of 8 units is 7.76), so the image hangs
    /// below the position it is given.
    /// </summary>
    private static readonly Sprite Hand = new("hand", 6.4f, 8f, new Vec2(0.45f, 0.97f));
    private static readonly Sprite SwipeArrow = new("arrow-up", 4.8f, 8f);
    private static readonly Sprite CheckRing = new("checkpoint", 24f, 24f);
    private static readonly Sprite HintDot = new("confetti-dot", 2.4f, 2.4f);
    /// <summary>
    /// The same image and size as SwipeArrow, but with the pivot at the middle of the top edge, so
    /// the head is placed by its point.
    /// </summary>
    private static readonly Sprite HintHead = new("arrow-up", 4.8f, 8f, new Vec2(0.5f, 1f));
    private static readonly ColorF HintColor = UiPalette.Orange;
    private static readonly Sprite Focus = new("focus-ring", 14f, 26f);
    private static readonly ColorF FocusGold = new(1f, 0.76f, 0.2f, 1f);

    /// <summary>
    /// The lambda keeps content and own, so each build of the scene works with the same two
    /// objects. A null own is passed on to the manager as it is.
    /// </summary>
    public static void Register(World world, GameContent content, OwnLevels? own = null) =>
        world.Scenes.Register(Name, scene => Build(scene, content, own));

    public static void Build(Scene scene, GameContent content, OwnLevels? own = null)
    {
        GameSettingsScriptable settings = content.Settings;
        // The constructor adds the context to the scene's services, so scripts made below can find
        // it with PlayContext.Of. Until Play is called it holds the water mode, the campaign rules
        // and no level.
        var context = new PlayContext(scene, content);

        SceneObject cameraObject = scene.CreateObject("Main Camera");
        Camera2D camera = cameraObject.AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.Background = settings.backgroundColor;
        // FitView replaces the size set above to suit the window. The board's half width is 48 ×
        // 540 / 960 = 27, so an aspect of 0.45 needs a half height of 27 / 0.45 = 60, while any
        // aspect from 0.5625 up keeps 48.
        FitView fit = cameraObject.AddComponent<FitView>();
        fit.camera = camera;
        fit.halfHeight = ViewHalfHeight;

        Camera2D cameraUI = scene.CreateObject("UI Camera").AddComponent<Camera2D>();
        cameraUI.IsUi = true;

        CoverView.CreateBackdrop(scene, settings);

        SoundPlayerTemplate.Create(scene, content.Sounds);

        // The board's own 540 × 960 frame, centred: in a window narrower than that shape it stays level with the
        // board, which the main camera centres too.
        SceneObject canvas = scene.CreateObject("Canvas");
        UiRect frame = canvas.AddComponent<UiRect>();
        frame.AnchorMin = new Vec2(0f, 0.5f);
        frame.AnchorMax = new Vec2(1f, 0.5f);
        // The anchors span the full width and meet at mid-height, so the width follows the screen
        // and the height stays at the reference value. Buttons anchored to a top corner therefore
        // follow the window's sides but keep to the frame's top.
        frame.SizeDelta = new Vec2(0f, UiCanvas.ReferenceHeight);

        UiText levelNo = Text(scene, canvas, "LevelCaption", CaptionAt, new Vec2(320f, 60f), "Level", 40f, Ink);

        SceneObject swatchFrame = Image(scene, canvas, "TargetFrame", SwatchAt, new Vec2(150f, 150f), "swatch-frame", ColorF.White);
        // A child of the frame, 26 pixels smaller each way, so the frame shows around the colour.
        UiImage srTarget = Image(scene, swatchFrame, "Target", Vec2.Zero, new Vec2(124f, 124f), "swatch", ColorF.White, Middle).GetComponent<UiImage>()!;

        SceneObject buttonRetry = Image(scene, canvas, "ButtonRetry", new Vec2(-58f, -46f), new Vec2(76f, 76f), "icon-retry", SoftInk, TopRight);
        // Its click is set further down, once the manager exists.
        UiButton retry = buttonRetry.AddComponent<UiButton>();

        // A point without size in the UI; the ring is a sprite in the world, and PinToUiPoint
        // links the two.
        SceneObject matchPoint = UiPoint(scene, canvas, "MatchPoint", MatchPointAt);
        SceneObject checkRing = scene.CreateObject("CheckPoint");
        SpriteRenderer ring = checkRing.AddComponent<SpriteRenderer>();
        ring.Sprite = CheckRing;
        // Sorting orders run from the back: backdrop -100, this ring -5, focus ring -1, arrows 20,
        // hand and arrow head 21. A new sprite has to fit into that sequence.
        ring.SortingOrder = -5;
        checkRing.AddComponent<PinToUiPoint>().target = matchPoint.GetComponent<UiRect>()!;

        SceneObject textAccuracyP = UiPoint(scene, canvas, "Accuracy", ReadoutAt);
        UiText textAccuracyS = Text(scene, textAccuracyP, "AccuracyText", Vec2.Zero, new Vec2(200f, 90f), "%0", 58f, Ink, Middle);
        // Beside the read-out, not in it: the reason stays after the read-out goes, until the player's next move.
        UiText textReason = Text(scene, canvas, "Reason", ReadoutAt + ReasonBelowReadout, new Vec2(200f, 40f), "", ReadableSize, Ink);
        // The percentage text is a child of this point, so hiding the point hides it too.
        textAccuracyP.Hide();

        UiText targetCaption = Text(scene, canvas, "TargetCaption", TargetCaptionAt, new Vec2(180f, 120f), "", ReadableSize, SoftInk);
        targetCaption.Owner.Hide();

        // The scripts that show or hide the caption and the marks live apart from them, so they run while those are hidden.
        SceneObject colorBlind = scene.CreateObject("ColorBlindMode");
        colorBlind.AddComponent<ColorBlindToggle>();
        colorBlind.AddComponent<BottleMarks>();
        colorBlind.AddComponent<TargetCaption>().label = targetCaption;

        UiText level1Help = Text(scene, canvas, "Level1Help", LevelHintAt, new Vec2(520f, 40f), "Mix a bottle of the colour in the box", ReadableSize, SoftInk);
        level1Help.Owner.Hide();
        UiText level2Help = Text(scene, canvas, "Level2Help", LevelHintAt, new Vec2(520f, 40f), "Which two colours make this one?", ReadableSize, SoftInk);
        level2Help.Owner.Hide();
        // The daily puzzle's bar, where the tutorial's line would be.
        UiText dailyBar = Text(scene, canvas, "DailyBar", LevelHintAt, new Vec2(520f, 40f), DailyRules.Pass.BarText, 28f, Ink);
        dailyBar.Owner.Hide();

        // In an expression the plain name TutorialHand means this class's method, so the type's
        // static lists need global::. Steps count from 1 and the lists from 0.
        SceneObject helpHand1 = TutorialHand(scene, 1, global::TutorialHand.TouchHints[0], global::TutorialHand.KeyHints[0]);
        SceneObject helpHand2 = TutorialHand(scene, 2, global::TutorialHand.TouchHints[1], global::TutorialHand.KeyHints[1]);
        SceneObject helpHand3 = TutorialHand(scene, 3, global::TutorialHand.TouchHints[2], global::TutorialHand.KeyHints[2]);

        SceneObject effectMatched = scene.CreateObject("EffectMatched");
        effectMatched.AddComponent<ConfettiBurst>();
        effectMatched.Hide();

        SceneObject levelManagerObject = scene.CreateObject("LevelManager");
        LevelManager levelManager = levelManagerObject.AddComponent<LevelManager>();
        levelManager.resolutionData = content.ResolutionData;
        // Build leaves this disabled and hidden, as its contentNotice is filled in only near the
        // end. The manager gets the reference.
        levelManager.Enabled = false;
        levelManagerObject.Hide();

        GameManager manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        manager.context = context;
        context.Manager = manager;
        // From here the context's Bottles come from this level manager; before that the list is
        // empty.
        context.LevelManager = levelManager;
        manager.gameSettings = settings;
        manager.srTarget = srTarget;
        manager.levelNo = levelNo;
        manager.level1Help = level1Help.Owner;
        manager.level2Help = level2Help.Owner;
        manager.buttonRetry = buttonRetry;
        // Read once, so that the level list and the ListWhole flag below describe the same
        // campaign.
        Campaign campaign = content.Playing(scene.World);
        manager.listOfLevels = content.LevelsOf(campaign);
        manager.dailyContent = content.Daily;
        manager.ownLevels = own;
        manager.dailyBar = dailyBar.Owner;
        manager.matchPoint = matchPoint;
        manager.cameraUI = cameraUI;
        manager.helpHand1 = helpHand1;
        manager.helpHand2 = helpHand2;
        manager.helpHand3 = helpHand3;
        manager.textAccuracyP = textAccuracyP;
        manager.textAccuracyS = textAccuracyS;
        manager.textReason = textReason;
        manager.levelManager = levelManager;
        manager.effectMatched = effectMatched;
        manager.levelListWhole = content.ListWhole(campaign);
        // Both managers share a single notice, so there is one card whichever of them reports a
        // problem.
        manager.contentNotice = levelManager.contentNotice = ContentNoticeTemplate.Create(scene);
        retry.OnClick = manager.ButtonRetry;

        // 84 pixels left of the retry button; at a width of 76 that leaves 8 between them.
        SceneObject buttonUndo = Image(scene, canvas, "ButtonUndo", new Vec2(-142f, -46f), new Vec2(76f, 76f), "icon-undo", SoftInk, TopRight);
        // The history sits on the manager's own object, and each holds a reference to the other,
        // so both directions must be set.
        PourHistory history = manager.Owner.AddComponent<PourHistory>();
        history.manager = manager;
        history.button = buttonUndo.GetComponent<UiImage>()!;
        buttonUndo.AddComponent<UiButton>().OnClick = history.ButtonUndo;
        manager.pourHistory = history;

        SceneObject buttonPause = Image(scene, canvas, "ButtonPause", new Vec2(58f, -46f), new Vec2(76f, 76f), "icon-pause", SoftInk, TopLeft);
        // Open returns the menu already there if one is open, so repeated clicks don't stack
        // menus.
        buttonPause.AddComponent<UiButton>().OnClick = () =>
        {
            StaticData.ButtonClick();
            PauseMenu.Open(scene.World);
        };

        FocusRing keys = FocusRing(scene);
        // The hands are made before the focus ring, so they get their reference to it afterwards.
        foreach (SceneObject hand in new[] { helpHand1, helpHand2, helpHand3 })
        {
            hand.GetComponent<TutorialHand>()!.keys = keys;
        }

        Hint(scene, canvas, manager);
        PlayerNotice.Create(scene);
    }

    /// <summary>The hint button under the retry arrow, its line of words and the arrow it draws on the board.</summary>
    private static void Hint(Scene scene, SceneObject canvas, GameManager manager)
    {
        SceneObject button = Image(scene, canvas, "ButtonHint", new Vec2(-68f, -128f), new Vec2(112f, 52f), "button", HintColor, TopRight);
        UiObjects.Text(UiObjects.Stretched(scene, "Label", button.Transform), "Hint", 24f, ColorF.White).Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vec2(0f, 3f);
        button.Hide();
        UiText message = Text(scene, canvas, "HintText", HintLineAt, new Vec2(520f, 40f), "", 26f, SoftInk);
        message.Owner.Hide();

        SceneObject arrowObject = scene.CreateObject("HintArrow");
        HintArrow arrow = arrowObject.AddComponent<HintArrow>();
        // The dots join the list in index order, and like the head they are children of the arrow
        // object, so hiding that hides the whole arrow.
        for (int i = 0; i < HintArrow.Dots; i++)
        {
            SpriteRenderer dot = scene.CreateObject("Dot" + i, arrowObject.Transform).AddComponent<SpriteRenderer>();
            dot.Sprite = HintDot;
            dot.Color = HintColor;
            dot.SortingOrder = 20;
            arrow.dots.Add(dot);
        }
        arrow.head = scene.CreateObject("Head", arrowObject.Transform).AddComponent<SpriteRenderer>();
        arrow.head.Sprite = HintHead;
        arrow.head.Color = HintColor;
        arrow.head.SortingOrder = 21;
        arrowObject.Hide();

        // The script has an object of its own, which stays shown while the button, arrow and
        // message are hidden.
        HintButton hint = scene.CreateObject("Hints").AddComponent<HintButton>();
        hint.manager = manager;
        hint.button = button;
        hint.arrow = arrow;
        hint.message = message;
        button.AddComponent<UiButton>().OnClick = () =>
        {
            StaticData.ButtonClick();
            hint.ShowHint();
        };
    }

    private static FocusRing FocusRing(Scene scene)
    {
        SceneObject keys = scene.CreateObject("FocusRing");
        SpriteRenderer ring = scene.CreateObject("Ring", keys.Transform).AddComponent<SpriteRenderer>();
        ring.Sprite = Focus;
        ring.Color = FocusGold;
        // Under its bottle, over the bottle's shadow.
        ring.SortingOrder = -1;
        // Hides the ring's picture and not its parent, which carries the FocusRing script.
        ring.Owner.Hide();
        FocusRing focusRing = keys.AddComponent<FocusRing>();
        focusRing.ring = ring;
        focusRing.openPause = () => PauseMenu.Open(scene.World);
        return focusRing;
    }

    private static SceneObject TutorialHand(Scene scene, int step, string hint, string keyHint)
    {
        // Turns the step into its digit, so 1 gives "HelpHand1"; this works for a single digit, as
        // 10 would give a colon.
        SceneObject hand = scene.CreateObject("HelpHand" + (char)('0' + step));
        TutorialHand pointer = hand.AddComponent<TutorialHand>();
        pointer.step = step;

        if (step == 3)
        {
            // The swipe hint: an arrow rising above the bottle, and the hand pushing it up from below.
            pointer.offset = new Vec3(0f, -2f, 0f);
            SpriteRenderer arrow = scene.CreateObject("Arrow", hand.Transform).AddComponent<SpriteRenderer>();
            arrow.Sprite = SwipeArrow;
            arrow.SortingOrder = 20;
            arrow.IsDecoration = true;
            arrow.Transform.LocalPosition = new Vec3(0f, 9f, 0f);
        }

        SpriteRenderer renderer = scene.CreateObject("Hand", hand.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = Hand;
        renderer.SortingOrder = 21;
        renderer.IsDecoration = true;

        // The text starts with the touch wording; both wordings are stored below so the script can
        // swap them.
        pointer.hint = Text(scene, hand, "Hint", HandHintAt, new Vec2(520f, 44f), hint, 30f, Ink, BottomCentre);
        pointer.touchHint = hint;
        pointer.keyHint = keyHint;
        hand.Hide();
        return hand;
    }

    /// <summary>
    /// Both anchors are the same point, so the position is an offset from it and the size comes
    /// from SizeDelta alone. Without an anchor it hangs from the parent's top centre: (0, -150) is
    /// 150 pixels below that.
    /// </summary>
    private static SceneObject UiPoint(Scene scene, SceneObject parent, string name, Vec2 position, Vec2? anchor = null)
    {
        SceneObject point = scene.CreateObject(name, parent.Transform);
        UiRect rect = point.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? TopCentre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = Vec2.Zero;
        return point;
    }

    private static UiText Text(Scene scene, SceneObject parent, string name, Vec2 position, Vec2 size, string text, float fontSize, ColorF color, Vec2? anchor = null) =>
        UiObjects.Text(UiBox(scene, parent, name, position, size, anchor), text, fontSize, color);

    /// <summary>
    /// Returns the object and not the UiImage, so a caller that needs the image asks for it with
    /// GetComponent.
    /// </summary>
    private static SceneObject Image(Scene scene, SceneObject parent, string name, Vec2 position, Vec2 size, string sprite, ColorF color, Vec2? anchor = null) =>
        UiObjects.Image(UiBox(scene, parent, name, position, size, anchor), sprite, color).Owner;

    private static UiRect UiBox(Scene scene, SceneObject parent, string name, Vec2 position, Vec2 size, Vec2? anchor)
    {
        // A null anchor passes through, leaving the top-centre default to UiPoint; the zero size
        // set there is then replaced.
        UiRect rect = UiPoint(scene, parent, name, position, anchor).GetComponent<UiRect>()!;
        rect.SizeDelta = size;
        return rect;
    }
}
