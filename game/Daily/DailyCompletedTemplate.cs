/*
 * Builds the daily result panel as a tree of scene objects: a full-size root, a dim layer and a
 * card that holds the rest. The DailyCompletedUI script goes on the root first, because the later
 * steps store their pieces in its fields and bind the buttons to its methods. Texts that depend on
 * the result start blank; SetDetail fills them in and ShowStars reveals them in stages.
 */
using Huewright.Engine;

/// <summary>The daily panel: a card with the date, three star slots, the score, pours against par, the streak and its buttons.</summary>
public static class DailyCompletedTemplate
{
    public const string Name = "DailyCompletedUI";

    private static readonly Vec2 StarSize = new(100f, 100f);
    private static readonly Vec2 MiddleStarSize = new(122f, 122f);

    public static ObjectTemplate Create() => new(Name, Build);

    private static SceneObject Build(World world)
    {
        Scene scene = world.ActiveScene;
        UiRect root = UiObjects.Stretched(scene, Name, null);
        DailyCompletedUI ui = root.Owner.AddComponent<DailyCompletedUI>();

        UiRect dim = UiObjects.Stretched(scene, "Dim", root.Transform);
        UiObjects.Image(dim, null, new ColorF(0.12f, 0.12f, 0.22f, 0.45f));
        dim.Owner.AddComponent<UiButton>();

        // Positions inside the card count from its centre, so its 700 units of height run from
        // -350 to 350. The title, 56 high at 296, ends at 324, and the last button, 70 high at
        // -268, ends at -303.
        UiRect card = UiObjects.Centered(scene, "Panel", root.Transform, new Vec2(0f, -10f), new Vec2(460f, 700f));
        UiObjects.Image(card, "panel", ColorF.White);

        UiObjects.Text(UiObjects.Centered(scene, "Title", card.Transform, new Vec2(0f, 296f), new Vec2(420f, 56f)), "Daily puzzle", 40f, UiPalette.Ink);
        ui.textDate = UiObjects.Text(UiObjects.Centered(scene, "Date", card.Transform, new Vec2(0f, 256f), new Vec2(420f, 28f)), "", 22f, UiPalette.SoftInk);

        // ShowStars takes these in field order, so a two-star result lights the left and middle
        // slots.
        ui.star1 = Star(scene, card, "Star 1", new Vec2(-118f, 160f), StarSize);
        ui.star2 = Star(scene, card, "Star 2", new Vec2(0f, 178f), MiddleStarSize);
        ui.star3 = Star(scene, card, "Star 3", new Vec2(118f, 160f), StarSize);

        ui.textScore = UiObjects.Text(UiObjects.Centered(scene, "Match Percentage", card.Transform, new Vec2(0f, 74f), new Vec2(420f, 64f)), "", 48f, UiObjects.Rgb(84, 150, 220));
        ui.textPours = UiObjects.Text(UiObjects.Centered(scene, "Pours", card.Transform, new Vec2(0f, 30f), new Vec2(420f, 30f)), "", 26f, UiPalette.Ink);
        ui.textStreak = UiObjects.Text(UiObjects.Centered(scene, "Streak", card.Transform, new Vec2(0f, -6f), new Vec2(440f, 30f)), "", 22f, UiPalette.SoftInk);

        // Must exist before the label lookup below, which searches only direct children and throws
        // if none carries a UiText.
        ui.buttonCopy = Button(scene, card, "Copy result", new Vec2(0f, -82f), new Vec2(300f, 86f), UiPalette.Blue, ui.ButtonCopy);
        // The button's own label says when the result is on the clipboard.
        ui.textCopy = ui.buttonCopy.Transform.Children.Select(c => c.Owner.GetComponent<UiText>()).OfType<UiText>().First();
        ui.buttonContinue = Button(scene, card, "Levels", new Vec2(0f, -178f), new Vec2(260f, 80f), UiPalette.Green, ui.ButtonContinue);
        ui.buttonRetry = Button(scene, card, "Try again", new Vec2(0f, -268f), new Vec2(220f, 70f), UiPalette.Orange, ui.ButtonTryAgain);
        return root.Owner;
    }

    /// <summary>
    /// Returns only the hidden star, not its slot, so the empty slot stays visible for stars that
    /// were not earned.
    /// </summary>
    private static SceneObject Star(Scene scene, UiRect card, string name, Vec2 position, Vec2 size)
    {
        UiObjects.Image(UiObjects.Centered(scene, name + " Slot", card.Transform, position, size), "star-empty", ColorF.White);
        UiRect star = UiObjects.Centered(scene, name, card.Transform, position, size);
        UiObjects.Image(star, "star", ColorF.White);
        star.Owner.AddComponent<PopIn>().size = size;
        star.Owner.Hide();
        return star.Owner;
    }

    /// <summary>
    /// The label serves as both object name and caption.
    /// </summary>
    private static SceneObject Button(Scene scene, UiRect card, string label, Vec2 position, Vec2 size, ColorF color, Action onClick) =>
        UiObjects.PillButton(scene, UiObjects.Centered(scene, label, card.Transform, position, size), label, color, onClick, 0.36f);
}
