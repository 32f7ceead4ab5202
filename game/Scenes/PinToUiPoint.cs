using Huewright.Engine;

/// <summary>Keeps a world object under a UI point, whatever the window's size.</summary>
public class PinToUiPoint : Script
{
    public UiRect target = null!;

    protected override void OnUpdate()
    {
        Camera2D? camera = World.MainCamera;
        if (camera == null)
        {
            return;
        }

        Vec2 screen = target.ScreenPivot;
        Vec3 world = camera.ScreenToWorldPoint(new Vec3(screen.x, screen.y, 0f));
        Transform.Position = new Vec3(world.x, world.y, Transform.Position.z);
    }
}
