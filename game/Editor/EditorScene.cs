/*
 * Builds the level editor's screen in code and ties its controls to one LevelEditor component,
 * which does the editing. Register hands the scene builders to the world; when the editor scene is
 * built, Build sets up the cameras, backdrop and board, then the component, then the panels from
 * the top of the window down. Buttons and chips call the component's methods, while the labels,
 * images and fields it has to update are stored in its members. What must outlast the scene lives
 * in the EditorSession, which the editor and play test scenes share.
 */
using Huewright.Engine;

/// <summary>
/// The scene "Editor": a level editor over the game's own bottles. The header picks the bottle set and holds play
/// test and save, the target and its mix colours sit above the board, the selected bottle's amount, a hex field and
/// the palette of shipped colours below it.
/// </summary>
public static class EditorScene
{
    public const string Name = "Editor";

    /// <summary>The board's view: 124 units tall and raised, so the bottle sets stand between the panels.</summary>
    private const float ViewHalfHeight = 62f;
    /// <summary>
    /// With a half-height of 62 the view runs from y -84 to y 40, so world y 0 stands 22 units
    /// above the middle of the window.
    /// </summary>
    private static readonly Vec3 ViewCentre = new(0f, -22f, -10f);

    /// <summary>
    /// Build makes 13 × 4 = 52 palette chips. The columns run from x -240 in steps of 40, so the
    /// thirteenth stands at 240 and a fourteenth would stand at 280; a wider palette needs new
    /// spacing as well.
    /// </summary>
    public const int PaletteColumns = 13;
    public const int PaletteRows = 4;
    /// <summary>
    /// The number of mix chips built, whatever the board holds. They start at x -100 and step by
    /// 56, so the sixth stands at 180.
    /// </summary>
    public const int MostMixes = 6;

    /// <summary>
    /// Anchors are fractions of the canvas: this one is the middle of its top edge, so header
    /// offsets have a negative y to go down. Bottom is the middle of the lower edge, and its
    /// offsets go up with a positive y. Each panel thus keeps to its own edge when the window's
    /// height changes.
    /// </summary>
    private static readonly Vec2 Top = new(0.5f, 1f);
    private static readonly Vec2 Bottom = new(0.5f, 0f);
    private static readonly ColorF Ink = new(0.29f, 0.23f, 0.36f, 1f);
    private static readonly ColorF SoftInk = new(0.42f, 0.36f, 0.5f, 1f);
    private static readonly ColorF Accent = UiObjects.Rgb(84, 150, 220);
    private static readonly ColorF Go = UiPalette.Green;
    private static readonly ColorF Warm = UiPalette.Orange;
    private static readonly ColorF Plain = UiObjects.Rgb(160, 150, 190);

    /// <summary>
    /// Nothing is built here: the lambdas run when a scene is asked for. Both capture the same
    /// session, so the play test works on the state the editor left, and the editor finds it again
    /// on return.
    /// </summary>
    public static void Register(World world, EditorSession session)
    {
        world.Scenes.Register(Name, scene => Build(scene, session));
        world.Scenes.Register(PlayTestScene.Name, scene => PlayTestScene.Build(scene, session));
    }

    public static void Build(Scene scene, EditorSession session)
    {
        GameSettingsScriptable settings = session.Content.Settings;
        Camera2D camera = UiObjects.MainCamera(scene, settings.backgroundColor);
        camera.OrthographicSize = ViewHalfHeight;
        camera.Transform.Position = ViewCentre;
        // A window narrower than the portrait shape sees more above and below, and the whole board still.
        FitView fit = camera.Owner.AddComponent<FitView>();
        fit.camera = camera;
        // The same constant as the camera's own size above; the two must agree, or the fitted view
        // would start from another height than the one the panels are laid out around.
        fit.halfHeight = ViewHalfHeight;
        scene.CreateObject("UI Camera").AddComponent<Camera2D>().IsUi = true;

        CoverView.CreateBackdrop(scene, settings);

        SceneObject board = scene.CreateObject("Board");
        // The ring is a child of the board, so it is placed in the board's own space and moves
        // with it.
        SceneObject marker = scene.CreateObject("Selected", board.Transform);
        SpriteRenderer ring = marker.AddComponent<SpriteRenderer>();
        ring.Sprite = new Sprite("checkpoint", 22f, 22f);
        ring.Color = Accent;
        ring.SortingOrder = -5;

        UiRect canvas = UiObjects.Stretched(scene, "Canvas", null);
        // The component has to exist before the controls: a handler such as editor.PlayTest is
        // bound to this instance when its button is made. Its lists and labels are still being
        // filled until Build ends.
        LevelEditor editor = scene.CreateObject("LevelEditor").AddComponent<LevelEditor>();
        editor.session = session;
        editor.board = board;
        editor.selectionRing = marker;

        // Header: bottle set, play test, save.
        Button(scene, canvas, "PreviousSet", Top, new Vec2(-238f, -40f), new Vec2(48f, 48f), "<", Plain, editor.PreviousBottleSet);
        editor.bottleSetLabel = Text(scene, canvas, "BottleSet", Top, new Vec2(-130f, -40f), new Vec2(168f, 44f), "", 22f, Ink);
        Button(scene, canvas, "NextSet", Top, new Vec2(-22f, -40f), new Vec2(48f, 48f), ">", Plain, editor.NextBottleSet);
        Button(scene, canvas, "Play", Top, new Vec2(104f, -40f), new Vec2(136f, 54f), "Play  F5", Go, editor.PlayTest);
        Button(scene, canvas, "Save", Top, new Vec2(218f, -40f), new Vec2(84f, 54f), "Save", Accent, editor.Save);

        // Name.
        Text(scene, canvas, "NameCaption", Top, new Vec2(-222f, -100f), new Vec2(80f, 40f), "Name", 22f, SoftInk);
        editor.nameField = Field(scene, canvas, "NameField", Top, new Vec2(-62f, -100f), new Vec2(220f, 44f), 20, 22, c => c != '"');
        Button(scene, canvas, "New", Top, new Vec2(104f, -100f), new Vec2(96f, 46f), "New", Warm, editor.NewBoard);
        Button(scene, canvas, "Levels", Top, new Vec2(210f, -100f), new Vec2(104f, 46f), "Levels", Plain, editor.ToLevelMap);

        // Target and its mix colours.
        UiRect frame = Box(scene, canvas, "TargetFrame", Top, new Vec2(-196f, -190f), new Vec2(112f, 112f));
        UiObjects.Image(frame, "swatch-frame", ColorF.White);
        // At 92 units inside a frame of 112, the centred swatch leaves a border of 10 on each
        // side.
        editor.target = UiObjects.Image(UiObjects.Centered(scene, "Target", frame.Transform, Vec2.Zero, new Vec2(92f, 92f)), "swatch", ColorF.White);
        // The caption of the target's mix is its mixing too: a click turns the board from water to paint and back.
        SceneObject mixing = Button(scene, canvas, "Mixing", Top, new Vec2(-40f, -150f), new Vec2(160f, 38f), "Mix: water", Plain, editor.ToggleMixing);
        // Relies on PillButton naming its text object "Label". The ! only quiets the compiler, so
        // a different name there would make Build throw here.
        editor.mixingLabel = mixing.FindChild("Label")!.GetComponent<UiText>()!;
        Button(scene, canvas, "AddMix", Top, new Vec2(140f, -150f), new Vec2(76f, 38f), "+ mix", Go, editor.AddMix);
        Button(scene, canvas, "RemoveMix", Top, new Vec2(220f, -150f), new Vec2(76f, 38f), "- mix", Warm, editor.RemoveMix);
        editor.mixFrame = UiObjects.Image(Box(scene, canvas, "MixSelected", Top, Vec2.Zero, new Vec2(56f, 56f)), "swatch-frame", Accent);
        for (int i = 0; i < MostMixes; i++)
        {
            // A for loop has one variable for all its passes, so a handler that captured i would
            // see its final value, 6, on every click. The copy gives each chip its own number.
            int mix = i;
            UiImage chip = Chip(scene, canvas, "Mix" + i, Top, new Vec2(-100f + 56f * i, -204f), 46f, () => editor.SelectMix(mix));
            // Added in loop order, so a chip's place in the list equals the number its click
            // passes to SelectMix.
            editor.mixChips.Add(chip);
        }

        // Verdict and messages.
        // A line too long for a narrow window breaks between words; room is left for that above the board.
        editor.verdictText = Text(scene, canvas, "Verdict", Top, new Vec2(0f, -270f), new Vec2(520f, 76f), "", 26f, Ink);
        editor.messageText = Text(scene, canvas, "Message", Top, new Vec2(0f, -336f), new Vec2(520f, 56f), "", 26f, SoftInk);

        // The selected item: its amount and colour.
        editor.selectionLabel = Text(scene, canvas, "SelectionCaption", Bottom, new Vec2(-196f, 252f), new Vec2(140f, 40f), "", 24f, Ink);
        // The list order is full, half, empty; code that reads amountButtons by position depends
        // on it.
        editor.amountButtons.Add(Button(scene, canvas, "Full", Bottom, new Vec2(-56f, 252f), new Vec2(100f, 46f), "Full", Plain, () => editor.SetAmount(eWaterAmount.full)));
        editor.amountButtons.Add(Button(scene, canvas, "Half", Bottom, new Vec2(52f, 252f), new Vec2(100f, 46f), "Half", Plain, () => editor.SetAmount(eWaterAmount.half)));
        editor.amountButtons.Add(Button(scene, canvas, "Empty", Bottom, new Vec2(160f, 252f), new Vec2(100f, 46f), "Empty", Plain, () => editor.SetAmount(eWaterAmount.empty)));

        Text(scene, canvas, "ColourCaption", Bottom, new Vec2(-222f, 194f), new Vec2(80f, 40f), "Colour", 22f, SoftInk);
        // Any character goes in, so a mistyped code shows as typed and the message can quote it.
        editor.hexField = Field(scene, canvas, "HexField", Bottom, new Vec2(-96f, 194f), new Vec2(160f, 46f), 9, 26, _ => true);
        UiRect preview = Box(scene, canvas, "HexPreview", Bottom, new Vec2(10f, 194f), new Vec2(46f, 46f));
        editor.hexPreview = UiObjects.Image(preview, "swatch", ColorF.White);
        Text(scene, canvas, "HexHint", Bottom, new Vec2(150f, 194f), new Vec2(220f, 40f), "#RRGGBB, then Enter", 18f, SoftInk);

        for (int row = 0; row < PaletteRows; row++)
        {
            for (int column = 0; column < PaletteColumns; column++)
            {
                // Counts along the rows: row 2, column 3 gives 2 × 13 + 3 = 29. It is declared
                // inside the loop body, so each handler keeps its own value, and it matches the
                // chip's place in paletteChips.
                int index = row * PaletteColumns + column;
                var at = new Vec2(-240f + 40f * column, 146f - 38f * row);
                editor.paletteChips.Add(Chip(scene, canvas, "Palette" + index, Bottom, at, 34f, () => editor.PickPaletteColor(index)));
            }
        }
        PlayerNotice.Create(scene);
    }

    private static UiRect Box(Scene scene, UiRect parent, string name, Vec2 anchor, Vec2 position, Vec2 size) =>
        UiObjects.Anchored(scene, name, parent.Transform, anchor, position, size);

    private static UiText Text(Scene scene, UiRect parent, string name, Vec2 anchor, Vec2 position, Vec2 size, string text, float fontSize, ColorF color) =>
        UiObjects.Text(Box(scene, parent, name, anchor, position, size), text, fontSize, color);

    private static SceneObject Button(Scene scene, UiRect parent, string name, Vec2 anchor, Vec2 position, Vec2 size, string label, ColorF color, Action onClick) =>
        UiObjects.PillButton(scene, Box(scene, parent, name, anchor, position, size), label, color, onClick, 0.42f);

    /// <summary>
    /// The button and the image share one object, so the whole swatch is the click area. It starts
    /// white, and the image is returned so that the caller can keep it for colouring.
    /// </summary>
    private static UiImage Chip(Scene scene, UiRect parent, string name, Vec2 anchor, Vec2 position, float size, Action onClick)
    {
        UiRect rect = Box(scene, parent, name, anchor, position, new Vec2(size, size));
        rect.Owner.AddComponent<UiButton>().OnClick = onClick;
        return UiObjects.Image(rect, "swatch", ColorF.White);
    }

    /// <summary>
    /// Makes a text box whose click asks the scene's LevelEditor to focus it. The length limit and
    /// the character test are only stored on the field here; accepts judges one character at a
    /// time, so it can't check the text as a whole.
    /// </summary>
    private static TextField Field(Scene scene, UiRect parent, string name, Vec2 anchor, Vec2 position, Vec2 size, int maxLength, float fontSize, Func<char, bool> accepts)
    {
        UiRect rect = Box(scene, parent, name, anchor, position, size);
        TextField field = rect.Owner.AddComponent<TextField>();
        field.box = UiObjects.Image(rect, "button", ColorF.White);
        UiRect inside = UiObjects.Stretched(scene, "Text", rect.Transform);
        // On a stretched rectangle the size is relative to the parent, so -24 makes the text area
        // 24 units narrower than the box and keeps its full height.
        inside.SizeDelta = new Vec2(-24f, 0f);
        field.label = UiObjects.Text(inside, "", fontSize, Ink);
        field.label.Align = TextAlign.Left;
        field.maxLength = maxLength;
        field.accepts = accepts;
        rect.Owner.AddComponent<UiButton>().OnClick = () => LevelEditorOf(scene)?.Focus(field);
        return field;
    }

    /// <summary>
    /// Finds the component by the object name Build gives it, at the moment of the click. If either
    /// is missing the result is null and the click does nothing, so renaming that object would
    /// quietly stop the fields from taking focus.
    /// </summary>
    private static LevelEditor? LevelEditorOf(Scene scene) => scene.Find("LevelEditor")?.GetComponent<LevelEditor>();
}
