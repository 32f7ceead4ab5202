using Huewright.Engine;

/// <summary>
/// The bottle's animation set-up. Resting states "Full", "Half" and "Empty" show the water and hide the incoming
/// water; the pour clips tilt the bottle toward the receiver, pour a stream into it and end by moving the water one
/// step ("FullWaterBecomeHalf", "HalfWaterBecomeEmpty"). There is one set-up for pouring to the right and a mirror
/// one for pouring to the left; the pouring bottle takes the one that faces its receiver.
/// </summary>
public static class BottleAnimations
{
    /// <summary>
    /// Long enough that the receiver's colour step (0.8 s into the pour) happens while the bottle still pours and
    /// most of the receiver's 1 s rise (from 0.8 s) is seen before the bottle flies back.
    /// </summary>
    public const float PourSeconds = 1.75f;

    /// <summary>Tilt of a bottle pouring to its right (clockwise); a bottle pouring to its left tilts the other way.</summary>
    public const float PourTilt = -95f;

    private const float TiltIn = 0.35f;
    private const float TiltOut = 0.3f;

    /// <summary>For a bottle that stands left of its receiver, and for one at rest.</summary>
    public static readonly AnimatorController PouringRight = Build(1f);

    public static readonly AnimatorController PouringLeft = Build(-1f);

    /// <summary>The set-up whose pour faces a receiver that is poured into from <paramref name="fromRight"/>.</summary>
    public static AnimatorController Facing(bool fromRight) => fromRight ? PouringLeft : PouringRight;

    private static AnimatorController Build(float side)
    {
        var controller = new AnimatorController();
        controller.AddState("Full", Resting("Full", full: true, half: false));
        controller.AddState("Half", Resting("Half", full: false, half: true));
        controller.AddState("Empty", Resting("Empty", full: false, half: false));
        controller.AddState("FillFromFull", Pour("FillFromFull", side, BottleTemplate.WaterFullPath, BottleTemplate.HalfLine, nameof(MBottle.FullWaterBecomeHalf)), next: "Half");
        controller.AddState("FillFromHalf", Pour("FillFromHalf", side, BottleTemplate.WaterHalfPath, BottleTemplate.EmptyLine, nameof(MBottle.HalfWaterBecomeEmpty)), next: "Empty");
        foreach (string state in (string[])["Full", "Half", "Empty", "FillFromFull", "FillFromHalf"])
        {
            controller.AddTrigger(state, state);
        }

        return controller;
    }

    private static AnimationClip Resting(string name, bool full, bool half)
    {
        var clip = new AnimationClip(name, 0f);
        clip.AddCurve(BottleTemplate.TiltPath, AnimatedProperty.LocalRotation, Key(0f, 0f));
        clip.AddCurve(BottleTemplate.StreamPath, AnimatedProperty.Shown, Key(0f, 0f));
        AddWater(clip, BottleTemplate.WaterFullPath, full);
        AddWater(clip, BottleTemplate.WaterHalfPath, half);
        clip.AddEvent(0f, nameof(MBottle.DisableWaterFilling));
        return clip;
    }

    private static void AddWater(AnimationClip clip, string path, bool shown)
    {
        clip.AddCurve(path, AnimatedProperty.Shown, Key(0f, shown ? 1f : 0f));
        clip.AddCurve(path, AnimatedProperty.LocalScaleY, Key(0f, 1f));
        clip.AddCurve(path, AnimatedProperty.LocalPositionY, Key(0f, 0f));
    }

    /// <summary>
    /// Tilts over to <paramref name="side"/> (1 right, −1 left), pours while the water inside sinks toward
    /// <paramref name="endLine"/>, tilts back, then calls <paramref name="endEvent"/> at the very end.
    /// </summary>
    private static AnimationClip Pour(string name, float side, string waterPath, float endLine, string endEvent)
    {
        float end = PourSeconds;
        float back = end - TiltOut;
        float tilt = PourTilt * side;
        var clip = new AnimationClip(name, end);
        clip.AddCurve(BottleTemplate.TiltPath, AnimatedProperty.LocalRotation,
            Key(0f, 0f), Key(TiltIn * 0.5f, tilt * 0.6f), Key(TiltIn, tilt), Key(back, tilt), Key(end, 0f));
        clip.AddCurve(BottleTemplate.StreamPath, AnimatedProperty.LocalPositionX, Key(0f, BottleTemplate.NeckTipTilted.x * side));
        float streamEnd = back - 0.1f;
        clip.AddCurve(BottleTemplate.StreamPath, AnimatedProperty.Shown, Key(TiltIn - 0.01f, 0f), Key(TiltIn, 1f), Key(streamEnd, 1f), Key(streamEnd + 0.01f, 0f));
        // The stream hangs from the neck: it grows down as the pour starts and shrinks back into the neck at the end.
        clip.AddCurve(BottleTemplate.StreamPath, AnimatedProperty.LocalScaleX, Key(TiltIn, 0.2f), Key(TiltIn + 0.15f, 1f), Key(streamEnd - 0.2f, 1f), Key(streamEnd, 0.1f));
        clip.AddCurve(waterPath, AnimatedProperty.Shown, Key(0f, 1f));

        // The water shape sinks from its own surface line to the one below, its bottom staying put.
        float startLine = waterPath == BottleTemplate.WaterFullPath ? BottleTemplate.FullLine : BottleTemplate.HalfLine;
        float depth = startLine - BottleTemplate.EmptyLine;
        float scale = Math.Max(0.02f, (endLine - BottleTemplate.EmptyLine) / depth);
        float shift = BottleTemplate.EmptyLine * (1f - scale);
        clip.AddCurve(waterPath, AnimatedProperty.LocalScaleY, Key(TiltIn + 0.1f, 1f), Key(back - 0.05f, scale));
        clip.AddCurve(waterPath, AnimatedProperty.LocalPositionY, Key(TiltIn + 0.1f, 0f), Key(back - 0.05f, shift));
        clip.AddEvent(end, endEvent);
        return clip;
    }

    private static Keyframe Key(float time, float value) => new(time, value);
}
