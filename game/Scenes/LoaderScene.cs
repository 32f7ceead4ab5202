/*
 * Builds a start-up screen and adds LoadActualGame to it.
 */
using Huewright.Engine;

/// <summary>A bare start-up scene: a drop on the background for a second, then the game.</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static void Build(Scene scene)
    {
        UiObjects.MainCamera(scene, UiObjects.Rgb(214, 228, 248));
        UiObjects.StartUpServices(scene);

        // Made first, so that the drop and the text are drawn over it.
        UiObjects.Image(UiObjects.Stretched(scene, "Background", null), "background", ColorF.White);
        UiObjects.Image(UiObjects.Centered(scene, "Drop", null, new Vec2(0f, 60f), new Vec2(128f, 160f)), "drop", UiObjects.Rgb(84, 170, 230));
        UiObjects.Text(UiObjects.Centered(scene, "Loading", null, new Vec2(0f, -80f), new Vec2(400f, 50f)), "Loading...", 32f, UiPalette.SoftInk);

        // Build only creates objects and returns; the wait and the change of scene are left to
        // this component.
        scene.CreateObject("LoadActualGame").AddComponent<LoadActualGame>();
    }
}
