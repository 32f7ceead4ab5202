using Huewright.Engine;

/// <summary>Keeps a world object's height tied to a UI anchor, so world art follows the safe-area layout.</summary>
public sealed class PinToSafeOrth : Script
{
    public UiRect? ach;
    public float multiplier;

    protected override void OnUpdate()
    {
        if (ach == null || ach.Owner.IsDestroyed)
        {
            return;
        }

        Transform.Position = new Vec3(0f, ach.AnchoredPosition.y * multiplier, 0f);
    }
}
