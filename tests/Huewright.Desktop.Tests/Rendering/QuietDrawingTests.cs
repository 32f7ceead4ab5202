using Huewright.Engine;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Tests.Rendering;

// The window as the game runs it: a frame is drawn only when it changed, and the clock paces the world. A stall
// (the process stopped, a slow scene load) leaves a backlog of world steps behind it; what changed in them must
// still reach the window at once.
[Collection(WindowCollection.Name)]
public class QuietDrawingTests(WindowFixture window)
{
    private static readonly Color Red = new(255, 0, 0);
    private static readonly Color Blue = new(0, 0, 255);

    /// <summary>A scene filled with one colour, with a "menu" square in its middle that a script shows on request.</summary>
    private static Action<Scene> Filled(ColorF background, Menu? menu = null) => scene =>
    {
        Camera2D camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.OrthographicSize = 5f;
        camera.Background = background;
        camera.Transform.Position = new Vec3(0f, 0f, -10f);
        if (menu is null)
        {
            return;
        }

        SpriteRenderer square = scene.CreateObject("Menu").AddComponent<SpriteRenderer>();
        square.Sprite = new Sprite("white", 2f, 2f, new Vec2(0.5f, 0.5f));
        square.Color = new ColorF(1f, 1f, 1f, 1f);
        menu.Square = square.Owner;
        // On the camera: a hidden object's scripts do not run.
        camera.Owner.AddComponent<MenuScript>().Menu = menu;
    };

    private sealed class Menu
    {
        public SceneObject? Square { get; set; }

        public bool Open { get; set; }
    }

    private sealed class MenuScript : Script
    {
        public Menu Menu { get; set; } = null!;

        protected override void OnUpdate()
        {
            if (Menu.Open)
            {
                Menu.Square!.Show();
            }
            else
            {
                Menu.Square!.Hide();
            }
        }
    }

    /// <summary>Runs frames until the window stops drawing (nothing changes), at most a second's worth.</summary>
    private void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            int before = window.LastDrawn.Draws;
            window.RunOneFrame();
            if (window.LastDrawn.Draws == before && i > 5)
            {
                return;
            }
        }
    }

    private static void AssertPixel(Color expected, Frame? frame, int x, int y, string what)
    {
        Assert.True(frame is not null, what + ": nothing was drawn");
        Color actual = frame[x, y];
        Assert.True(Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"{what}: expected {expected}, got {actual}");
    }

    [WindowFact]
    public void After_a_stall_the_next_scene_and_an_opened_menu_are_drawn_within_two_frames()
    {
        window.Quietly(() =>
        {
            var menu = new Menu();
            window.World.Scenes.Register("QuietRed", Filled(new ColorF(1f, 0f, 0f, 1f)));
            window.World.Scenes.Register("QuietBlue", Filled(new ColorF(0f, 0f, 1f, 1f), menu));
            window.World.LoadScene("QuietRed");
            Settle();
            AssertPixel(Red, window.LastDrawn.Frame, 10, 10, "the first scene");

            // Half a second stopped, as a machine hitch or a laptop waking does; then the scene changes.
            Thread.Sleep(500);
            window.World.LoadScene("QuietBlue");
            window.RunOneFrame();
            window.RunOneFrame();
            AssertPixel(Blue, window.LastDrawn.Frame, 10, 10, "the scene loaded after the stall");
            Settle();

            Thread.Sleep(500);
            menu.Open = true;
            window.RunOneFrame();
            window.RunOneFrame();
            AssertPixel(Color.White, window.LastDrawn.Frame, 270, 480, "the menu opened after the stall");
            AssertPixel(Blue, window.LastDrawn.Frame, 10, 10, "beside the menu");
        });
    }
}
