/*
 * Builds the splash scene in one pass: a camera and the launch services, a background stretched
 * over the whole area, and a safe-area panel that parents the drops, texts and bar. Build only
 * lays the objects out. The SplashScreen script added at the end fills the bar and loads the
 * "Game" scene.
 */
using Huewright.Engine;

/// <summary>The first scene: the game's name over three drops and a filling bar, then the game.</summary>
public static class SplashScene
{
    public const string Name = "Splash";


    public static void Build(Scene scene)
    {
        UiObjects.MainCamera(scene, UiObjects.Rgb(214, 228, 248));
        UiObjects.StartUpServices(scene);

        UiRect background = UiObjects.Stretched(scene, "Background", null);
        UiObjects.Image(background, "background", ColorF.White);

        UiRect safe = UiObjects.Stretched(scene, "SafeArea", null);
        // PinToSafeArea looks up the UiRect on its own object in OnCreate, so the rectangle must
        // be there first; Stretched has already added it.
        safe.Owner.AddComponent<PinToSafeArea>();

        UiObjects.Image(UiObjects.Centered(scene, "Drop Left", safe.Transform, new Vec2(-92f, 176f), new Vec2(83f, 104f)), "drop", UiObjects.Rgb(255, 122, 140));
        UiObjects.Image(UiObjects.Centered(scene, "Drop Right", safe.Transform, new Vec2(92f, 176f), new Vec2(83f, 104f)), "drop", UiObjects.Rgb(255, 204, 92));
        UiObjects.Image(UiObjects.Centered(scene, "Drop", safe.Transform, new Vec2(0f, 200f), new Vec2(128f, 160f)), "drop", UiObjects.Rgb(84, 170, 230));

        UiObjects.Text(UiObjects.Centered(scene, "Title", safe.Transform, new Vec2(0f, 40f), new Vec2(480f, 90f)), "Huewright", 72f, UiPalette.Ink);
        UiObjects.Text(UiObjects.Centered(scene, "Tagline", safe.Transform, new Vec2(0f, -20f), new Vec2(480f, 40f)), "mix to match", 28f, UiPalette.SoftInk);

        UiRect frame = UiObjects.Centered(scene, "Bar Frame", safe.Transform, new Vec2(0f, -240f), new Vec2(412f, 40f));
        UiObjects.Image(frame, "bar-frame", ColorF.White);
        // 400 by 28 inside the 412 by 40 frame leaves a rim of 6 on each side.
        UiImage bar = UiObjects.Image(UiObjects.Centered(scene, "Bar", frame.Transform, Vec2.Zero, new Vec2(400f, 28f)), "bar", UiObjects.Rgb(108, 196, 170));
        bar.FillAmount = 0f;

        // SplashScreen reads the bar in each OnUpdate without a null check, so it must be set
        // here, before the first frame.
        scene.CreateObject("SplashScreen").AddComponent<SplashScreen>().fillAmount = bar;
    }
}
