using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The level editor's controller: keeps the board, the target and the panels in step with the draft as it changes,
/// and runs play test and save.
/// </summary>
public sealed class LevelEditor : Script
{
    private const float BottleSize = 0.95f;

    public EditorSession session = null!;
    public SceneObject board = null!;
    public SceneObject selectionRing = null!;
    public UiText bottleSetLabel = null!;
    public UiText mixingLabel = null!;
    public TextField nameField = null!;
    public UiImage target = null!;
    public UiImage mixFrame = null!;
    public List<UiImage> mixChips = [];
    public UiText verdictText = null!;
    public UiText messageText = null!;
    public UiText selectionLabel = null!;
    public List<SceneObject> amountButtons = [];
    public TextField hexField = null!;
    public UiImage hexPreview = null!;
    public List<UiImage> paletteChips = [];

    private static readonly ColorF Ink = new(0.29f, 0.23f, 0.36f, 1f);
    private static readonly ColorF Problem = UiObjects.Rgb(206, 60, 70);
    private static readonly ColorF Done = UiObjects.Rgb(40, 150, 96);

    private readonly List<MBottle> bottles = [];
    private readonly PoorMansColorMixer mixer = new();
    private SceneObject? bottleSetObject;
    private int selectedBottle;
    private int selectedMix = -1;
    private string? judgedBoard;
    // Every change of the board starts a new generation; a verdict that comes back for an older one is let go.
    private int generation;
    private int judgingGeneration;
    private Task<EditorVerdict>? judging;

    public IReadOnlyList<MBottle> Bottles => bottles;

    public LevelDraft Draft => session.Draft;

    public EditorVerdict Verdict { get; private set; } = new(false, false, "", null);

    public string Message => messageText.Text;

    protected override void OnStart()
    {
        nameField.changed = name => Draft.name = name;
        nameField.submitted = _ => nameField.ReleaseKeyboard();
        hexField.changed = TypeHex;
        hexField.submitted = SubmitHex;
        BuildBoard();
        nameField.Text = Draft.name;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (judging != null)
        {
            TakeVerdict();
            if (judging == null)
            {
                ShowVerdict();
            }
        }

        Keyboard keys = World.Keyboard;
        if (keys.WasPressedThisFrame(Key.F5))
        {
            PlayTest();
            return;
        }
        if (keys.WasPressedThisFrame(Key.Escape))
        {
            nameField.ReleaseKeyboard();
            hexField.ReleaseKeyboard();
        }

        Pointer pointer = World.Pointer;
        if (pointer.WasPressedThisFrame && BottleAt(pointer.Position) is int index)
        {
            SelectBottle(index);
        }
    }

    public void Focus(TextField field)
    {
        (field == nameField ? hexField : nameField).ReleaseKeyboard();
        field.TakeKeyboard();
    }

    public void SelectBottle(int index)
    {
        selectedBottle = index;
        selectedMix = -1;
        Refresh();
    }

    public void SelectMix(int index)
    {
        if (index >= Draft.mixes.Count)
        {
            return;
        }

        selectedMix = index;
        Refresh();
    }

    /// <summary>Turns the board from water to paint or back: the bottles become jars (or bottles) and the target and verdict follow.</summary>
    public void ToggleMixing()
    {
        Draft.mixing = Draft.IsPaint ? null : LevelScriptable.PaintMixing;
        BuildBoard();
        Refresh();
    }

    public void PreviousBottleSet() => StepBottleSet(-1);

    public void NextBottleSet() => StepBottleSet(1);

    public void SetAmount(eWaterAmount amount)
    {
        if (selectedMix >= 0)
        {
            return;
        }

        Draft.amounts[selectedBottle] = amount;
        Refresh();
    }

    public void PickPaletteColor(int index)
    {
        if (index >= session.Palette.Count)
        {
            return;
        }

        SetSelectedColor(session.Palette[index]);
        Say("", Ink);
    }

    public void AddMix()
    {
        if (Draft.mixes.Count >= EditorScene.MostMixes)
        {
            Say("The target mixes at most " + EditorScene.MostMixes.ToString(CultureInfo.InvariantCulture) + " colours", Problem);
            return;
        }
        Draft.mixes.Add(SelectedColor);
        selectedMix = Draft.mixes.Count - 1;
        Refresh();
    }

    public void RemoveMix()
    {
        if (Draft.mixes.Count <= 1)
        {
            Say("The target needs at least one mix colour", Problem);
            return;
        }
        int index = selectedMix >= 0 ? selectedMix : Draft.mixes.Count - 1;
        Draft.mixes.RemoveAt(index);
        selectedMix = Math.Min(index, Draft.mixes.Count - 1);
        Refresh();
    }

    public void NewBoard()
    {
        session.Reset();
        selectedBottle = 0;
        selectedMix = -1;
        BuildBoard();
        nameField.Text = Draft.name;
        Say("A new board", Ink);
        Refresh();
    }

    /// <summary>Plays the board as a player would, in a scene that leaves saved progress alone; F5 there comes back.</summary>
    public void PlayTest()
    {
        if (!HexFieldIsValid() || StillChecking())
        {
            return;
        }

        if (!Verdict.playable)
        {
            Say("Cannot play: " + Verdict.text, Problem);
            return;
        }
        World.LoadScene(PlayTestScene.Name);
    }

    /// <summary>Back to the level map; the draft stays for the next visit.</summary>
    public void ToLevelMap() => World.LoadScene(LevelMapScene.Name);

    public void Save()
    {
        if (!HexFieldIsValid() || StillChecking())
        {
            return;
        }

        EditorSave.Outcome outcome = EditorSave.Save(session, bottles, Verdict);
        Say(outcome.message, outcome.saved ? Done : Problem);
    }

    private ColorF SelectedColor => selectedMix >= 0 ? Draft.mixes[selectedMix] : Draft.colors[selectedBottle];

    private void SetSelectedColor(ColorF color)
    {
        if (selectedMix >= 0)
        {
            Draft.mixes[selectedMix] = color;
        }
        else
        {
            Draft.colors[selectedBottle] = color;
        }

        Refresh();
    }

    private void TypeHex(string text)
    {
        // Every complete code shows at once; a half-typed one waits for more digits.
        if (HexCode.TryParse(text, out ColorF color))
        {
            SetSelectedColor(color);
        }
    }

    private void SubmitHex(string text)
    {
        if (!HexFieldIsValid())
        {
            return;
        }

        hexField.ReleaseKeyboard();
        SetSelectedColor(HexCode.TryParse(text, out ColorF color) ? color : SelectedColor);
        Say("", Ink);
    }

    public const string CheckingMessage = "Still checking the board: try again in a moment";

    /// <summary>Whether the verdict on the board as it now stands is still being worked out; if so, says so.</summary>
    private bool StillChecking()
    {
        if (Verdict != EditorVerdict.Checking)
        {
            return false;
        }

        Say(CheckingMessage, Ink);
        return true;
    }

    /// <summary>Whether the hex field holds a colour; if not, says so and the caller does nothing.</summary>
    private bool HexFieldIsValid()
    {
        if (HexCode.TryParse(hexField.Text, out _))
        {
            return true;
        }

        Say("\"" + hexField.Text + "\" is not a colour code: type six hex digits, such as #F25C54", Problem);
        return false;
    }

    private void StepBottleSet(int step)
    {
        IReadOnlyList<EditorSession.BottleSetChoice> sets = session.BottleSets;
        if (sets.Count == 0)
        {
            return;
        }

        int at = 0;
        for (int i = 0; i < sets.Count; i++)
        {
            if (sets[i].name == Draft.bottleSet)
            {
                at = i;
            }
        }
        EditorSession.BottleSetChoice next = sets[(at + step + sets.Count) % sets.Count];
        Draft.bottleSet = next.name;
        Draft.SetBottleCount(next.bottles, session.PaletteColor);
        selectedBottle = Math.Min(selectedBottle, next.bottles - 1);
        BuildBoard();
        Refresh();
    }

    /// <summary>Replaces the bottles with a fresh instance of the draft's bottle set.</summary>
    private void BuildBoard()
    {
        if (bottleSetObject != null)
        {
            World.Destroy(bottleSetObject);
        }

        bottles.Clear();
        bottleSetObject = null;
        if (!World.Resources.Contains(Draft.bottleSet))
        {
            Say("There is no bottle set \"" + Draft.bottleSet + "\"", Problem);
            return;
        }

        bottleSetObject = World.Instantiate(World.Resources.Load(Draft.bottleSet));
        bottleSetObject.Transform.SetParent(board.Transform, keepWorld: true);
        bottleSetObject.Transform.LocalScale = new Vec3(BottleSize, BottleSize, BottleSize);
        bottles.AddRange(bottleSetObject.GetComponentsInChildren<MBottle>());
        foreach (MBottle bottle in bottles.Where(_ => Draft.IsPaint))
        {
            bottle.paint = true;
            BottleTemplate.DressAsJar(bottle);
        }

        Draft.SetBottleCount(bottles.Count, session.PaletteColor);
    }

    /// <summary>Shows the draft everywhere: bottles, target, mix chips, the selected item, the palette and the verdict.</summary>
    private void Refresh()
    {
        for (int i = 0; i < bottles.Count; i++)
        {
            MBottle bottle = bottles[i];
            // As the board set-up does it: the amount first, since the colour enters only a bottle with water.
            bottle.waterLevel = Draft.amounts[i];
            bottle.mixedColor.Clear();
            bottle.SetColor(Draft.colors[i]);
            bottle.SetMyWater();
        }

        target.Color = mixer.Mix([.. Draft.mixes], (Draft.IsPaint ? BoardRules.Paint : BoardRules.Campaign).Mixing);
        mixingLabel.Text = Draft.IsPaint ? "Mix: paint" : "Mix: water";
        for (int i = 0; i < mixChips.Count; i++)
        {
            bool used = i < Draft.mixes.Count;
            mixChips[i].Owner.SetShown(used);
            if (used)
            {
                mixChips[i].Color = Draft.mixes[i];
            }
        }

        bottleSetLabel.Text = Draft.bottleSet + " · " + bottles.Count.ToString(CultureInfo.InvariantCulture);
        ShowSelection();

        for (int i = 0; i < paletteChips.Count; i++)
        {
            bool used = i < session.Palette.Count;
            paletteChips[i].Owner.SetShown(used);
            if (used)
            {
                paletteChips[i].Color = session.Palette[i];
            }
        }

        string board = DraftKey();
        if (board != judgedBoard)
        {
            judgedBoard = board;
            StartJudging();
        }
        ShowVerdict();
    }

    /// <summary>
    /// Judges the board as it now stands away from the frame (the solver can take longer than many frames), on a
    /// copy that later edits do not reach; "checking…" shows meanwhile.
    /// </summary>
    private void StartJudging()
    {
        generation++;
        Verdict = EditorVerdict.Checking;
        // One solver at a time: a board changed while one runs is judged when it is done.
        if (judging == null)
        {
            Judge();
        }
    }

    private void Judge()
    {
        int mine = generation;
        LevelDraft draft = Draft.Copy();
        LevelScriptable[] shipped = [.. session.Content.Levels, .. session.Content.PaintLevels];
        string? ownFile = session.SavedFile;
        judgingGeneration = mine;
        judging = World.Background.Run(() => EditorVerdict.Judge(draft, shipped, ownFile));
        TakeVerdict();
    }

    /// <summary>The verdict for the current generation once it is in; an older one is dropped and the board judged again.</summary>
    private void TakeVerdict()
    {
        if (judging is not { IsCompleted: true } done)
        {
            return;
        }

        judging = null;
        if (judgingGeneration != generation)
        {
            Judge();
            return;
        }
        Verdict = done.IsCompletedSuccessfully
            ? done.Result
            : new EditorVerdict(false, false, "The board could not be judged: " + done.Exception?.InnerException?.Message, null);
    }

    private void ShowVerdict()
    {
        verdictText.Text = Verdict.text;
        verdictText.Color = Verdict.canSave || Verdict == EditorVerdict.Checking ? Ink : Problem;
    }

    private void ShowSelection()
    {
        bool mix = selectedMix >= 0;
        selectionRing.SetShown(!mix && selectedBottle < bottles.Count);
        if (!mix && selectedBottle < bottles.Count)
        {
            selectionRing.Transform.Position = bottles[selectedBottle].Transform.Position;
        }

        mixFrame.Owner.SetShown(mix);
        if (mix)
        {
            UiRect chip = mixChips[selectedMix].Owner.GetComponent<UiRect>()!;
            mixFrame.Owner.GetComponent<UiRect>()!.AnchoredPosition = chip.AnchoredPosition;
        }

        selectionLabel.Text = mix
            ? "Mix " + (selectedMix + 1).ToString(CultureInfo.InvariantCulture)
            : "Bottle " + (selectedBottle + 1).ToString(CultureInfo.InvariantCulture);
        foreach (SceneObject button in amountButtons)
        {
            button.SetShown(!mix);
        }

        ColorF color = SelectedColor;
        hexPreview.Color = color;
        if (!hexField.HasKeyboard)
        {
            hexField.Text = HexCode.Format(color);
        }
    }

    /// <summary>The draft's board in words, so the solver runs again only when the board changes.</summary>
    private string DraftKey() => string.Join(" ", Draft.colors.Select(HexCode.Format)) + " | " + string.Join(" ", Draft.amounts)
        + " | " + string.Join(" ", Draft.mixes.Select(HexCode.Format)) + " | " + Draft.mixing + " | " + session.SavedFile;

    private int? BottleAt(Vec2 screen)
    {
        Camera2D? camera = World.MainCamera;
        if (camera == null)
        {
            return null;
        }

        Vec3 world = camera.ScreenToWorldPoint(new Vec3(screen.x, screen.y, 10f));
        RaycastHit? hit = World.Raycast(new Vec2(world.x, world.y));
        if (hit == null || hit.Transform.Owner.GetComponent<MBottle>() is not MBottle bottle)
        {
            return null;
        }

        int index = bottles.IndexOf(bottle);
        return index >= 0 ? index : null;
    }

    private void Say(string message, ColorF color)
    {
        messageText.Text = message;
        messageText.Color = color;
    }
}
