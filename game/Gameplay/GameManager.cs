using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The controller of play: picks the level from saved progress, runs the first-level tutorial and turns presses and
/// releases of the pointer into lifts, put-backs, pours and sends to the match check.
/// </summary>
public partial class GameManager : Script
{
    private const float SwipeShare = 0.1f;
    private const float MoveSeconds = 0.5f;
    private const float PointerDepth = -10f;

    // One per thread: every world runs on one thread, and parallel headless tests each run their own.
    [ThreadStatic]
    public static GameManager? instance;

    public GameSettingsScriptable gameSettings = new();
    public UiImage srTarget = null!;
    public UiText levelNo = null!;
    public SceneObject level1Help = null!;
    public SceneObject level2Help = null!;
    public SceneObject buttonRetry = null!;
    public List<LevelScriptable> listOfLevels = [];
    public SceneObject matchPoint = null!;
    public Camera2D cameraUI = null!;
    public SceneObject helpHand1 = null!;
    public SceneObject helpHand2 = null!;
    public SceneObject helpHand3 = null!;
    public SceneObject textAccuracyP = null!;
    public UiText textAccuracyS = null!;
    public LevelManager levelManager = null!;
    public SceneObject effectMatched = null!;

    /// <summary>False when the level list did not load whole: nothing is played and saved progress is not touched.</summary>
    public bool levelListWhole = true;
    public ContentNotice? contentNotice;

    public MBottle? currentClickBottle;
    public bool isFilling;
    public bool isCheckingMatch;
    public Vec2 lastMousePos;
    public RaycastHit? hit;
    public SceneObject? lasthitObj;
    public string helpAction = "";
    public SceneObject? bottleHelp1;
    public SceneObject? bottleHelp2;
    public MBottle? lastMatchCheckingBottle;
    public SequenceHandle? SwipeUpRoutine;
    public ColorDiffCalculator colorCalculator = new();

    /// <summary>Pours made on this board, for the level-complete panel.</summary>
    public int pours;

    /// <summary>Takes pours back; records each one as it starts.</summary>
    public PourHistory? pourHistory;

    /// <summary>Checks on this board that scored 80 or less; the hint shows from the second.</summary>
    public int misses;

    /// <summary>Hints asked for on this board; a pass with hints earns at most two stars on the level map.</summary>
    public int hintsUsed;

    /// <summary>Counts the checks started, so a bottle coming home from one check never clears a newer one's flag.</summary>
    public int checksStarted;

    /// <summary>The level replayed from the level map (its index in <see cref="listOfLevels"/>), or 0 in normal play.</summary>
    public int replayLevel;

    /// <summary>The index in <see cref="listOfLevels"/> of the level on the board.</summary>
    public int PlayedLevel => replayLevel != 0 ? replayLevel : GameData.GetLevel();

    /// <summary>The daily puzzle's content, from the scene; null when it could not be read.</summary>
    public DailyContent? dailyContent;

    /// <summary>The player's own levels, from the scene; null when this run has none.</summary>
    public OwnLevels? ownLevels;

    /// <summary>The own level on the board (its file), or null in the other modes.</summary>
    public string? ownLevel;

    /// <summary>The daily board on the board, or null in the campaign.</summary>
    public DailyBoard? daily;

    /// <summary>The date the daily puzzle was opened on: the day its result counts from.</summary>
    public DateOnly dailyOpenedOn;

    /// <summary>The daily bar under the target ("match above 90"), hidden in the campaign.</summary>
    public SceneObject? dailyBar;

    /// <summary>The colour of each pour made on this board, for the shared daily result.</summary>
    public List<ColorF> pouredColors = [];

    /// <summary>What this scene's scripts share: the level and its mode, the bottles, the rules, the settings.</summary>
    public PlayContext? context;

    /// <summary>The rules the board is judged by, from the mode of the level on it: the daily's on a daily board, the level's own otherwise.</summary>
    public BoardRules Rules => context?.Rules ?? (daily != null ? DailyRules.Board : levelManager?.levelData is LevelScriptable level ? BoardRules.For(level) : BoardRules.Campaign);

    /// <summary>Whether a shown score ends the board, by its rules.</summary>
    public bool PassesShown(int match) => Rules.Pass.Passes(match);

    private Action? arriveAtCheckPoint;

    /// <summary>What the level number stands after: "Level " in the water campaign, "Paint " in the paint one.</summary>
    /// <summary>The first paint level's line, where the water campaign's first level asks for the colour in the box.</summary>
    public const string PaintLesson = "In paint, blue and yellow make green";

    private string LevelWord => GameData.Current == Campaign.Paint ? "Paint " : "Level ";

    protected override void OnCreate() => instance = this;

    // The bottles and panels of the next scene must not find this scene's manager.
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnStart()
    {
        if (StartDaily() || StartOwn())
        {
            return;
        }

        if (!levelListWhole)
        {
            // Judged against a list that did not load whole, every stored level looks past its end.
            levelNo.Text = LevelWord + GameData.GetGlobalLevel().ToString(CultureInfo.InvariantCulture);
            buttonRetry.Hide();
            contentNotice?.ShowBrokenList();
            return;
        }

        GameData.RaiseCountsBelowOne(World.Log);
        int globalLevel = GameData.GetGlobalLevel();
        levelNo.Text = LevelWord + globalLevel.ToString(CultureInfo.InvariantCulture);

        // A level picked on the level map plays without touching saved progress or its tutorial and hints.
        replayLevel = GameData.GetReplayLevel(listOfLevels.Count) ?? 0;
        if (replayLevel != 0)
        {
            levelNo.Text = LevelWord + replayLevel.ToString(CultureInfo.InvariantCulture);
            // No tutorial hand or hint belongs to a replay.
            globalLevel = 0;
        }
        else if (GameData.GetLevel() >= listOfLevels.Count)
        {
            GameData.SetLevelAndLap(1, GameData.OneMore(GameData.GetLap()));
        }

        if (globalLevel == 1)
        {
            buttonRetry.Hide();
            helpAction = "HelpHand1";
            helpHand1.Show();
            // The paint campaign's first level is its lesson.
            if (GameData.Current == Campaign.Paint && level1Help.GetComponent<UiText>() is UiText help)
            {
                help.Text = PaintLesson;
            }

            level1Help.Show();
        }
        if (globalLevel == 2)
        {
            level2Help.Show();
        }

        if (gameSettings.disableRetryButton)
        {
            buttonRetry.Hide();
        }

        int level = PlayedLevel;
        if (level < 0 || level >= listOfLevels.Count)
        {
            World.Log.Log(new ContentException(LevelList.FileName, "levels", "has no level " + level.ToString(CultureInfo.InvariantCulture) + " to play").LogLine);
            return;
        }
        levelManager.levelData = listOfLevels[level];
        context?.Play(CampaignMode.Of(GameData.Current), levelManager.levelData);
        levelManager.Enabled = true;
        levelManager.Owner.Show();

        StartEvent();
    }

    /// <summary>Puts the own level picked on the level map on the board; false in the other modes.</summary>
    private bool StartOwn()
    {
        if (ownLevels == null || OwnLevels.Playing(World) is not string file)
        {
            return false;
        }

        LevelScriptable? level = ownLevels.Load(World.Log).Find(l => OwnLevels.FileOf(l) == file);
        if (level == null)
        {
            World.Log.Log("My levels: " + file + " is not in the list any more; the campaign plays instead");
            OwnLevels.Close(World);
            return false;
        }

        ownLevel = file;
        levelNo.Text = level.name.Length > 0 ? level.name : "My level";
        if (gameSettings.disableRetryButton)
        {
            buttonRetry.Hide();
        }

        levelManager.levelData = level;
        context?.Play(OwnLevelsMode.Instance, level);
        levelManager.Enabled = true;
        levelManager.Owner.Show();
        return true;
    }

    /// <summary>Puts the daily board picked on the level map on the board; false in the campaign.</summary>
    private bool StartDaily()
    {
        if (DailyPlay.Playing(World) is not (DateOnly day, DateOnly openedOn))
        {
            return false;
        }

        if (dailyContent == null)
        {
            DailyPlay.Close(World);
            return false;
        }
        try
        {
            daily = DailyPlay.BoardOf(dailyContent, day);
        }
        catch (InvalidOperationException e)
        {
            // A hand-edited daily.json whose proven board no longer proves anything: the campaign plays instead.
            World.Log.Log("Daily " + DailyRecords.DateText(day) + ": no board (" + e.Message + ")");
            DailyPlay.Close(World);
            return false;
        }
        dailyOpenedOn = openedOn;
        // Short, so it clears the undo and retry arrows beside it; the panel names the date.
        levelNo.Text = day == openedOn ? "Daily" : "Daily " + day.ToString("d MMM", CultureInfo.InvariantCulture);
        dailyBar?.Show();
        if (gameSettings.disableRetryButton)
        {
            buttonRetry.Hide();
        }

        levelManager.levelData = daily.Level;
        context?.Play(DailyMode.Instance, daily.Level);
        levelManager.Enabled = true;
        levelManager.Owner.Show();
        World.Log.Detail("Daily " + DailyRecords.DateText(day) + ": board for target " + daily.TargetIndex.ToString(CultureInfo.InvariantCulture) + ", par " + daily.Par.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    protected override void OnUpdate()
    {
        Pointer pointer = World.Pointer;
        if (pointer.WasPressedThisFrame && PressCancelsCheck())
        {
            CancelCheck();
            return;
        }

        if (pointer.WasPressedThisFrame)
        {
            Press(pointer.Position);
        }

        if (pointer.WasReleasedThisFrame && lasthitObj != null)
        {
            Release(pointer.ReleasePosition);
        }
    }

    public void SwipeUpTry(SceneObject hitObject)
    {
        if (World.Pointer.ReleasePosition.y < lastMousePos.y)
        {
            return;
        }

        SendToCheck(hitObject);
    }

    /// <summary>A swipe that is not downward: the tutorial's last step, then the flight to the check point.</summary>
    private void SendToCheck(SceneObject hitObject)
    {
        if (helpAction == "SwipeHelp")
        {
            helpAction = "";
            helpHand3.Hide();
        }
        if (helpAction.Length != 0)
        {
            return;
        }

        if (SwipeUpRoutine != null)
        {
            StopSequence(SwipeUpRoutine);
        }

        MBottle bottle = hitObject.GetComponent<MBottle>()!;
        if (bottle.waterLevel == eWaterAmount.empty)
        {
            return;
        }

        ClearReason();

        if (currentClickBottle != null && currentClickBottle != bottle)
        {
            currentClickBottle.MoveToDefault();
        }

        currentClickBottle = bottle;

        // The flight already counts as the check: until the check starts, and for as long as it runs, the board
        // takes no taps or swipes, so every arrival belongs to the one bottle in flight.
        isCheckingMatch = true;
        checksStarted++;
        bottle.Transform.MoveTo(WorldPointUnderMatchPoint(), MoveSeconds, arriveAtCheckPoint ??= ArriveAtCheckPoint);
    }

    public void FillingCompleted()
    {
        currentClickBottle = null;
        isFilling = false;
        if (helpAction == "SwipeHelp")
        {
            helpHand3.Show();
        }
    }

    public void MatchBoxHit()
    {
        if (!isFilling && !isCheckingMatch && currentClickBottle != null)
        {
            SwipeUpTry(currentClickBottle.Owner);
        }
    }

    public void ShowHelp2()
    {
        // A pour or put-back in the half second before the hand shows has moved the tutorial on already.
        if (helpAction == "Help2")
        {
            helpHand2.Show();
        }
    }

    /// <summary>A bottle sent home by check number <paramref name="check"/> has landed; that check is over unless a newer one began.</summary>
    public void ReturnedFromCheck(int check)
    {
        if (check == checksStarted)
        {
            isCheckingMatch = false;
        }
    }

    public void ButtonRetry()
    {
        StaticData.ButtonClick();
        FailEvent();
        World.LoadScene(World.ActiveScene.Name);
    }

    /// <summary>The world point under <see cref="matchPoint"/>, which lives in the UI camera's world.</summary>
    private Vec3 WorldPointUnderMatchPoint()
    {
        Vec3 screen = cameraUI.WorldToScreenPoint(matchPoint.Transform.Position);
        return World.MainCamera!.ScreenToWorldPoint(screen);
    }

    private bool PressCancelsCheck() =>
        SwipeUpRoutine != null && !effectMatched.IsShown && !isFilling && isCheckingMatch && lastMatchCheckingBottle != null;

    private void CancelCheck()
    {
        StopSequence(SwipeUpRoutine);
        lastMatchCheckingBottle!.MoveToDefaultCancelChecking();
        textAccuracyP.Hide();
        if (currentClickBottle == lastMatchCheckingBottle)
        {
            currentClickBottle = null;
        }

        lastMatchCheckingBottle = null;
    }

    private void Press(Vec2 position)
    {
        lastMousePos = position;
        Vec3 world = World.MainCamera!.ScreenToWorldPoint(new Vec3(position.x, position.y, PointerDepth));
        hit = World.Raycast(new Vec2(world.x, world.y));
        Accept(hit != null && hit.Tag.Contains("Bottle", StringComparison.Ordinal) ? hit.Transform.Owner : null);
    }

    /// <summary>Takes the pressed bottle's object as <see cref="lasthitObj"/>, unless the tutorial points elsewhere.</summary>
    private void Accept(SceneObject? pressed)
    {
        lasthitObj = pressed;
        if (lasthitObj != null)
        {
            World.Log.Detail("Target Position: " + lasthitObj.Transform.Position.ToString());
        }

        if (lasthitObj != null && helpHand1.IsShown && lasthitObj != bottleHelp1)
        {
            lasthitObj = null;
        }

        if (lasthitObj != null && helpHand2.IsShown && lasthitObj != bottleHelp2)
        {
            lasthitObj = null;
        }
    }

    private void Release(Vec2 position)
    {
        MBottle tapped = hit!.Transform.Owner.GetComponent<MBottle>()!;
        if (Vec2.Distance(position, lastMousePos) > SwipeShare * World.Screen.Height)
        {
            if (!isFilling && !isCheckingMatch)
            {
                SwipeUpTry(tapped.Owner);
            }

            lasthitObj = null;
            return;
        }
        TapOn(tapped);
    }

    private void TapOn(MBottle tapped)
    {
        if (isFilling || isCheckingMatch)
        {
            lasthitObj = null;
            return;
        }
        if (helpAction == "SwipeHelp")
        {
            return;
        }

        if (currentClickBottle != null && currentClickBottle == tapped)
        {
            PutBack();
            return;
        }

        if (currentClickBottle != null)
        {
            if (tapped.waterLevel != eWaterAmount.full)
            {
                Pour(tapped);
            }
        }
        else if (tapped.waterLevel != eWaterAmount.empty)
        {
            Lift(tapped);
        }
        lasthitObj = null;
    }

    private void PutBack()
    {
        currentClickBottle!.MoveToDefaultPos();
        currentClickBottle = null;
        // Put back before the pour: the tutorial starts over from the first hand.
        if (helpAction == "Help2")
        {
            helpAction = "HelpHand1";
            helpHand2.Hide();
            helpHand1.Show();
        }
    }

    private void Pour(MBottle receiver)
    {
        // Also when the pour comes before the second hand had time to show, or the tutorial could never end.
        if (helpAction == "Help2")
        {
            helpAction = "SwipeHelp";
            helpHand2.Hide();
        }
        ClearReason();
        isFilling = true;
        pours++;
        pouredColors.Add(currentClickBottle!.myColor);
        pourHistory?.Record(currentClickBottle!, receiver);
        currentClickBottle!.FillTo(receiver);
        StaticData.Vibrate();
    }

    private void Lift(MBottle bottle)
    {
        // A miss's reason stays until the player's next move.
        ClearReason();
        currentClickBottle = bottle;
        if (helpHand1.IsShown)
        {
            helpAction = "Help2";
            helpHand1.Hide();
            Invoke(nameof(ShowHelp2), 0.5f);
        }
        bottle.RiseUp();
        StaticData.Vibrate();
    }

    private void ArriveAtCheckPoint()
    {
        lastMatchCheckingBottle = currentClickBottle;
        SwipeUpRoutine = StartSequence(ShowAccuracy(currentClickBottle!));
        StaticData.Vibrate();
    }
}
