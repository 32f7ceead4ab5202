using Huewright.Engine;

/// <summary>
/// The hint on the board: an arc of dots from one bottle's neck to another's with an arrow head at the receiver, or
/// a rising arrow over a bottle that only needs to go to the check. The dots pulse along the arc, towards the head.
/// </summary>
public sealed class HintArrow : Script
{
    public const int Dots = 16;

    /// <summary>Above a bottle's centre: clear of its neck, at its rest size.</summary>
    private const float AboveNeck = 14f;

    private const float DotSpacing = 3.6f;

    public List<SpriteRenderer> dots = [];
    public SpriteRenderer head = null!;

    public void ShowPour(Vec3 from, Vec3 to)
    {
        Vec3 start = from + new Vec3(0f, AboveNeck, 0f);
        Vec3 end = to + new Vec3(0f, AboveNeck, 0f);
        var control = new Vec3((start.x + end.x) / 2f, MathF.Max(start.y, end.y) + 8f + MathF.Abs(end.x - start.x) * 0.3f, 0f);
        // About one dot every three units, so short arcs do not crowd.
        float length = (Vec3.Distance(start, end) + Vec3.Distance(start, control) + Vec3.Distance(control, end)) / 2f;
        int shown = Math.Clamp((int)(length / DotSpacing), 3, dots.Count);
        for (int i = 0; i < dots.Count; i++)
        {
            dots[i].Transform.Position = Along(start, control, end, (i + 0.5f) / (shown + 0.5f));
            dots[i].Owner.SetShown(i < shown);
        }

        // The head points along the arc's end, the sprite's up turned to that direction.
        Vec3 tangent = end - control;
        head.Transform.Position = end;
        head.Transform.LocalRotation = MathF.Atan2(tangent.y, tangent.x) * 180f / MathF.PI - 90f;
        Owner.Show();
    }

    public void ShowCheck(Vec3 bottle)
    {
        foreach (SpriteRenderer dot in dots)
        {
            dot.Owner.Hide();
        }

        head.Transform.Position = bottle + new Vec3(0f, AboveNeck + 3f, 0f);
        head.Transform.LocalRotation = 0f;
        Owner.Show();
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < dots.Count; i++)
        {
            float pulse = 1f + 0.25f * MathF.Max(0f, MathF.Sin(World.Time * 5f - i * 0.9f));
            dots[i].Transform.LocalScale = new Vec3(pulse, pulse, 1f);
        }
    }

    private static Vec3 Along(Vec3 a, Vec3 control, Vec3 b, float t)
    {
        float u = 1f - t;
        return new Vec3(u * u * a.x + 2f * u * t * control.x + t * t * b.x, u * u * a.y + 2f * u * t * control.y + t * t * b.y, 0f);
    }
}
