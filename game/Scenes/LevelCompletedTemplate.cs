using Huewright.Engine;

/// <summary>The level-complete panel: a card with three star slots, the score line and the two buttons.</summary>
public static class LevelCompletedTemplate
{
    public const string Name = "LevelCompletedUI";

    private static readonly Vec2 StarSize = new(112f, 112f);
    private static readonly Vec2 MiddleStarSize = new(136f, 136f);
    private static readonly Vec2 CrownSize = new(64f, 48f);

    public static ObjectTemplate Create(ParCache pars) => new(Name, world => Build(world, pars));

    private static SceneObject Build(World world, ParCache pars)
    {
        Scene scene = world.ActiveScene;
        UiRect root = UiObjects.Stretched(scene, Name, null);
        LevelCompletedUI ui = root.Owner.AddComponent<LevelCompletedUI>();
        root.Owner.AddComponent<PanelKeys>().panel = ui;

        UiRect dim = UiObjects.Stretched(scene, "Dim", root.Transform);
        UiObjects.Image(dim, null, new ColorF(0.12f, 0.12f, 0.22f, 0.45f));
        // A button that does nothing: it takes the clicks meant for the game's own controls under the panel.
        dim.Owner.AddComponent<UiButton>();

        UiRect card = UiObjects.Centered(scene, "Panel", root.Transform, new Vec2(0f, -10f), new Vec2(460f, 640f));
        UiObjects.Image(card, "panel", ColorF.White);

        UiObjects.Text(UiObjects.Centered(scene, "Title", card.Transform, new Vec2(0f, 258f), new Vec2(420f, 60f)), "Level complete", 40f, UiPalette.Ink);
        // The level's best result, between the title and the stars.
        UiRect best = UiObjects.Centered(scene, "Best", card.Transform, new Vec2(0f, 219f), new Vec2(420f, 26f));
        ui.textBest = UiObjects.Text(best, "", 22f, UiPalette.SoftInk);

        ui.star1 = Star(scene, card, "Star 1", new Vec2(-128f, 116f), StarSize);
        ui.star2 = Star(scene, card, "Star 2", new Vec2(0f, 136f), MiddleStarSize);
        ui.star3 = Star(scene, card, "Star 3", new Vec2(128f, 116f), StarSize);

        UiRect score = UiObjects.Centered(scene, "Match Percentage", card.Transform, new Vec2(0f, 14f), new Vec2(420f, 70f));
        ui.textMatchPercentage = UiObjects.Text(score, "", 50f, UiObjects.Rgb(84, 150, 220));

        // Under the score and shown with it.
        UiRect parLine = UiObjects.Centered(scene, "Pours", score.Transform, new Vec2(0f, -44f), new Vec2(420f, 30f));
        ParReadout readout = parLine.Owner.AddComponent<ParReadout>();
        readout.text = UiObjects.Text(parLine, "", 26f, UiPalette.Ink);
        readout.pars = pars;

        // Earned by par pours or fewer: it pops in at the end of the pours line.
        UiRect crown = UiObjects.Centered(scene, "Crown", card.Transform, new Vec2(144f, -30f), CrownSize);
        UiObjects.Image(crown, "crown", ColorF.White);
        crown.Owner.AddComponent<PopIn>().size = CrownSize;
        crown.Owner.Hide();
        ui.crown = crown.Owner;
        ui.pars = pars;

        ui.buttonContinue = Button(scene, card, "Continue", new Vec2(0f, -102f), new Vec2(300f, 97f), UiPalette.Green, ui.ButtonContinue);
        ui.buttonRetry = Button(scene, card, "Try again", new Vec2(0f, -202f), new Vec2(240f, 78f), UiPalette.Orange, ui.ButtonTryAgain);

        // The target and the player's bottle in Munsell notation, at the foot of the card, shown with the score.
        // Two lines, large enough to read in a small window.
        UiRect munsell = UiObjects.Centered(scene, "Munsell Readout", card.Transform, new Vec2(0f, -282f), new Vec2(440f, 64f));
        MunsellReadout munsellReadout = root.Owner.AddComponent<MunsellReadout>();
        munsellReadout.label = UiObjects.Text(munsell, "", GameScene.ReadableSize, UiPalette.Ink);
        munsellReadout.appearsWith = score.Owner;

        return root.Owner;
    }

    /// <summary>An empty slot with the star over it, hidden until the panel reveals it.</summary>
    private static SceneObject Star(Scene scene, UiRect card, string name, Vec2 position, Vec2 size)
    {
        UiObjects.Image(UiObjects.Centered(scene, name + " Slot", card.Transform, position, size), "star-empty", ColorF.White);
        UiRect star = UiObjects.Centered(scene, name, card.Transform, position, size);
        UiObjects.Image(star, "star", ColorF.White);
        star.Owner.AddComponent<PopIn>().size = size;
        star.Owner.Hide();
        return star.Owner;
    }

    private static SceneObject Button(Scene scene, UiRect card, string label, Vec2 position, Vec2 size, ColorF color, Action onClick) =>
        UiObjects.PillButton(scene, UiObjects.Centered(scene, label, card.Transform, position, size), label, color, onClick, 0.36f);
}
