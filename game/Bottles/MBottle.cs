/*
 * Moves one bottle, tracks its fill level and colour list, and runs a pour as a chain across two
 * bottles. FillTo flies the pourer to the receiver, and on arrival PourWater starts the receiver's
 * AddWaterRoutine alongside the pourer's tilt clip. That clip's closing event steps both water
 * levels and sends the pourer home, where ArriveAtRest puts the receiver into its resting look.
 * The two bottles are linked by currentFillingTo, which must stay set from PourWater until that
 * arrival.
 */
using System.Collections;
using Huewright.Engine;

/// <summary>
/// One bottle of coloured water: its amount, the colours that make up its water, its moves, and the pour into
/// another bottle.
/// </summary>
public class MBottle : Script
{
    private const float MoveSeconds = 0.5f;
    private const float LiftHeight = 8f;
    /// <summary>
    /// Starting 0.8 s into the pour, the rise ends at about 1.8 s. The pourer leaves at 1.75 s and
    /// lands MoveSeconds later, at about 2.25 s, when SetMyWater drops the mask back; a rise longer
    /// than about 1.45 s would be cut short.
    /// </summary>
    private const float MaskRiseSeconds = 1f;

    public Animator anim = null!;
    public SceneObject fillingPoint = null!;
    public List<SpriteRenderer> listOfColorRen = [];
    public Sprite halfTexture = null!;
    public Sprite fullTexture = null!;
    public SpriteMask spriteMaskWaterFill = null!;
    public SpriteRenderer waterFilling = null!;

    /// <summary>The first renderer always sorts one above the others.</summary>
    public List<SpriteRenderer> sortingRen = [];

    public SceneObject waterPointFull = null!;
    public SceneObject WaterPointHalf = null!;
    public SceneObject waterPointEmpty = null!;
    public SceneObject waterWave = null!;

    public eWaterAmount waterLevel;
    public ColorF myColor;
    /// <summary>
    /// Duplicates are kept: a bottle holding one red that receives red and blue ends with three
    /// entries, all of which go to the mixer.
    /// </summary>
    public List<ColorF> mixedColor = [];
    public Vec3 defaultPos;
    public MBottle? currentFillingTo;

    private PoorMansColorMixer? _colorMixer;
    private Vec3 startLocalPos;
    private Action? restArrival;
    private Action? checkReturnArrival;
    private int returningFromCheck;

    protected override void OnStart()
    {
        defaultPos = Transform.Position;
        startLocalPos = Transform.LocalPosition;
        anim = Owner.GetComponent<Animator>()!;
        SetMyWater();
        Invoke(nameof(UpdateDefaultPos), 0.25f);
        SetSortingOrderToDefault();
    }

    /// <summary>
    /// Reads waterLevel, so the level has to be set first: an empty bottle takes the tint but
    /// records no colour to mix later.
    /// </summary>
    public void SetColor(ColorF colr)
    {
        _colorMixer = new PoorMansColorMixer();
        myColor = colr;
        if (waterLevel != eWaterAmount.empty)
        {
            mixedColor.Add(colr);
            MixColor();
        }
        UpdateColor();
    }

    /// <summary>Whether the bottle holds paint: its colours then mix as paint does, by the paint rules.</summary>
    public bool paint;

    public void MixColor()
    {
        if (paint)
        {
            myColor = BoardRules.Paint.Mix(mixedColor.ToArray());
            World.Log.Detail(string.Format(System.Globalization.CultureInfo.InvariantCulture, "mixed paint: {0}", myColor));
            return;
        }
        _colorMixer ??= new PoorMansColorMixer();
        myColor = _colorMixer.Mix(mixedColor.ToArray(), GameManager.instance?.Rules.Mixing ?? MixingRule.Average);
    }

    public void UpdateColor()
    {
        foreach (SpriteRenderer renderer in listOfColorRen)
        {
            renderer.Color = myColor;
        }
    }

    /// <summary>
    /// Derives the resting look from waterLevel alone. The triggered clip restores the water shapes
    /// and, through its event at time 0, hides the incoming water; the wave and the mask are reset
    /// here because no resting clip touches them.
    /// </summary>
    public void SetMyWater()
    {
        anim ??= Owner.GetComponent<Animator>()!;
        switch (waterLevel)
        {
            case eWaterAmount.full:
                anim.SetTrigger("Full");
                break;
            case eWaterAmount.half:
                anim.SetTrigger("Half");
                break;
            default:
                anim.SetTrigger("Empty");
                mixedColor.Clear();
                break;
        }
        waterWave.Hide();
        spriteMaskWaterFill.Transform.LocalPosition = waterPointEmpty.Transform.LocalPosition;
    }

    public void RiseUp()
    {
        SetSortingOrderToUp();
        Transform.MoveTo(defaultPos + new Vec3(0f, LiftHeight, 0f), MoveSeconds);
    }

    public void MoveToDefault() => Transform.MoveTo(defaultPos, MoveSeconds, restArrival ??= ArriveAtRest);

    public void MoveToDefaultPos()
    {
        GameManager.instance!.FillingCompleted();
        Transform.MoveTo(defaultPos, MoveSeconds, restArrival ??= ArriveAtRest);
    }

    /// <summary>
    /// Remembers checksStarted as it stands at departure, so the manager is handed that count on
    /// landing even if the number has moved on meanwhile.
    /// </summary>
    public void MoveToDefaultCancelChecking()
    {
        returningFromCheck = GameManager.instance!.checksStarted;
        Transform.MoveTo(defaultPos, MoveSeconds, checkReturnArrival ??= ArriveBackFromCheck);
    }

    /// <summary>
    /// Re-reads the rest position, which follows a set placed after the bottle started; a bottle that has already
    /// left its place in the set (lifted or flown off early) keeps the rest it had.
    /// </summary>
    public void UpdateDefaultPos()
    {
        if (Transform.LocalPosition == startLocalPos)
        {
            defaultPos = Transform.Position;
        }
    }

    public void FillTo(MBottle toBottle)
    {
        if (toBottle.waterLevel == eWaterAmount.full || waterLevel == eWaterAmount.empty)
        {
            return;
        }

        Transform.MoveTo(toBottle.fillingPoint.Transform.Position, MoveSeconds, () => PourWater(toBottle));
        SetSortingOrderToUp();
    }

    public void PourWater(MBottle toBottle)
    {
        currentFillingTo = toBottle;
        toBottle.SetSortingOrderToFill();
        // The receiver's level is passed as it is now, before the step, and the colour list is
        // this bottle's own, read only when the routine reaches its mixing step 0.8 s later.
        toBottle.StartSequence(toBottle.AddWaterRoutine(toBottle.waterLevel, mixedColor));
        // Tilt toward the receiver, whichever side of it this bottle stands on.
        anim.Controller = BottleAnimations.Facing(toBottle.fillingPoint.Transform.LocalPosition.x > 0f);
        // The trigger follows the controller choice because it must start the clip in the set-up
        // facing the receiver; both set-ups use the same trigger names.
        if (waterLevel == eWaterAmount.half)
        {
            anim.SetTrigger("FillFromHalf");
        }
        else if (waterLevel == eWaterAmount.full)
        {
            anim.SetTrigger("FillFromFull");
        }
    }

    public IEnumerator AddWaterRoutine(eWaterAmount waterL, List<ColorF> colors)
    {
        // Matches the pourer's tilt-in time, so the sound starts as the stream appears; the next
        // wait brings the colour change to 0.8 s.
        yield return Wait.Seconds(0.35f);
        SoundManager.instance!.PlayClip(eSoundClipType.pouring);
        yield return Wait.Seconds(0.45f);

        // Water poured away earlier no longer counts once the bottle has run empty.
        if (waterLevel == eWaterAmount.empty)
        {
            mixedColor.Clear();
        }

        mixedColor.AddRange(colors);
        MixColor();
        UpdateColor();
        waterWave.Show();
        waterFilling.Owner.Show();

        Transform mask = spriteMaskWaterFill.Transform;
        switch (waterL)
        {
            case eWaterAmount.empty:
                waterFilling.Sprite = halfTexture;
                mask.LocalPosition = waterPointEmpty.Transform.LocalPosition;
                mask.MoveLocalTo(WaterPointHalf.Transform.LocalPosition, MaskRiseSeconds);
                break;
            case eWaterAmount.half:
                mask.LocalPosition = WaterPointHalf.Transform.LocalPosition;
                waterFilling.Sprite = fullTexture;
                mask.MoveLocalTo(waterPointFull.Transform.LocalPosition, MaskRiseSeconds);
                break;
            default:
                mask.MoveLocalTo(waterPointFull.Transform.LocalPosition, MaskRiseSeconds);
                break;
        }
    }

    public void AddWaterAnimated(eWaterAmount waterL, List<ColorF> colors) => StartSequence(AddWaterRoutine(waterL, colors));

    /// <summary>
    /// Called by name from the end of the pour clip. Both levels are stepped before
    /// MoveToDefaultPos reports completion to the manager, and before landing, when SetMyWater
    /// reads the receiver's level.
    /// </summary>
    public void FullWaterBecomeHalf()
    {
        waterLevel = eWaterAmount.half;
        currentFillingTo!.AddWater();
        MoveToDefaultPos();
    }

    public void HalfWaterBecomeEmpty()
    {
        waterLevel = eWaterAmount.empty;
        currentFillingTo!.AddWater();
        MoveToDefaultPos();
    }

    /// <summary>
    /// Raises the level one step, empty to half or half to full; a full bottle stays full.
    /// </summary>
    public void AddWater()
    {
        if (waterLevel == eWaterAmount.half)
        {
            waterLevel = eWaterAmount.full;
        }
        else if (waterLevel == eWaterAmount.empty)
        {
            waterLevel = eWaterAmount.half;
        }
    }

    public void DisableWaterFilling() => waterFilling.Owner.Hide();

    public void SetSortingOrderToDefault() => SetSortingOrder(1);

    public void SetSortingOrderToUp() => SetSortingOrder(6);

    public void SetSortingOrderToFill() => SetSortingOrder(7);

    private void SetSortingOrder(int first)
    {
        // With 6 for a pourer and 7 for its receiver, the pourer's stream sorts at 5, behind the
        // receiver's water at 6 and glass at 7.
        for (int i = 0; i < sortingRen.Count; i++)
        {
            sortingRen[i].SortingOrder = i == 0 ? first : first - 1;
        }
    }

    private void ArriveAtRest()
    {
        SetSortingOrderToDefault();
        // Plain returns, such as after RiseUp, have no receiver and only restore the sorting
        // order.
        if (currentFillingTo != null)
        {
            currentFillingTo.SetMyWater();
            currentFillingTo.SetSortingOrderToDefault();
            currentFillingTo = null;
            // The pourer is home and the board takes taps: the window tests wait for this line between pours.
            World.Log.Detail("Pour finished");
        }
    }

    private void ArriveBackFromCheck()
    {
        SetSortingOrderToDefault();
        GameManager.instance!.ReturnedFromCheck(returningFromCheck);
    }
}
