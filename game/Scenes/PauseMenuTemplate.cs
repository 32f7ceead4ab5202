/*
 * Builds the pause menu and wires it to its PauseMenu component. The settings entries decide the
 * card's height, and all positions are then worked out downward from its top edge. Each entry
 * becomes a row with a switch or a slider, and every control is also listed in menu.items with the
 * actions it answers to. A control added to the card therefore needs both its own click handling
 * and an entry in that list. MenuButton is public because the level map uses it too.
 */
using Huewright.Engine;

/// <summary>
/// The pause menu: a dimmed screen and a card with Resume, the settings rows and the Levels and Quit buttons.
/// </summary>
public static class PauseMenuTemplate
{
    private const float Width = 440f;
    private const float RowHeight = 78f;
    // From the card's top edge down to the first settings row, and from the last row down to the bottom edge.
    private const float Head = 252f;
    private const float Foot = 179f;

    private static readonly ColorF Rule = UiObjects.Rgb(232, 235, 245);
    private static readonly ColorF Focus = UiObjects.Rgb(255, 196, 64);

    /// <summary>
    /// Build is only handed over here, so the active scene and the settings entries are read when
    /// the template is built.
    /// </summary>
    public static ObjectTemplate Create() => new(PauseMenu.TemplateName, Build);

    private static SceneObject Build(World world)
    {
        Scene scene = world.ActiveScene;
        UiRect root = UiObjects.Stretched(scene, PauseMenu.TemplateName, null);
        PauseMenu menu = root.Owner.AddComponent<PauseMenu>();

        UiRect dim = UiObjects.Stretched(scene, "Dim", root.Transform);
        UiObjects.Image(dim, null, new ColorF(0.12f, 0.12f, 0.22f, 0.5f));
        // Takes the clicks meant for the board and its buttons under the menu.
        dim.Owner.AddComponent<UiButton>();

        // The card grows with the settings rows; the sprite's corners stretch a little, which does not show.
        IReadOnlyList<MenuEntry> entries = SettingsEntries.For(world);
        // Head and Foot reach to the centres of the first and last rows, so only the distances
        // between rows are added: three entries give 252 + 2 * 78 + 179 = 587.
        float height = Head + (entries.Count - 1) * RowHeight + Foot;
        // Children are placed from the card's centre, which puts its top edge at half the height.
        float top = height / 2f;
        UiRect card = UiObjects.Centered(scene, "Card", root.Transform, Vec2.Zero, new Vec2(Width, height));
        UiObjects.Image(card, "menu-panel", ColorF.White);
        UiObjects.Text(UiObjects.Centered(scene, "Title", card.Transform, new Vec2(0f, top - 64f), new Vec2(400f, 64f)), "Paused", 46f, UiPalette.Ink);
        // Behind every entry, so the entry it marks stays readable on top.
        menu.focusMark = UiObjects.Centered(scene, "Focus", card.Transform, Vec2.Zero, Vec2.One);
        UiObjects.Image(menu.focusMark, "focus-glow", new ColorF(Focus.r, Focus.g, Focus.b, 0.45f));
        menu.focusMark.Owner.Hide();

        SceneObject resume = MenuButton(scene, card, "Resume", new Vec2(0f, top - 162f), new Vec2(300f, 97f), UiPalette.Green, menu.Resume);
        // Items are added in the order they stand on the card: Resume, the rows from top to
        // bottom, Levels, Quit. Keep to it when adding one.
        menu.items.Add(new PauseMenu.MenuItem(resume.GetComponent<UiRect>()!, menu.Resume));

        for (int i = 0; i < entries.Count; i++)
        {
            float y = top - Head - i * RowHeight;
            UiRect row = UiObjects.Centered(scene, entries[i].Label, card.Transform, new Vec2(0f, y), new Vec2(396f, RowHeight));
            // The line lies on a row's upper edge, halfway to the row above, so the first row has
            // none.
            if (i > 0)
            {
                UiObjects.Image(UiObjects.Centered(scene, "Rule", row.Transform, new Vec2(0f, RowHeight / 2f), new Vec2(380f, 2f)), null, Rule);
            }

            UiText label = UiObjects.Text(UiObjects.Centered(scene, "Label", row.Transform, new Vec2(-92f, 0f), new Vec2(200f, RowHeight)), entries[i].Label, 30f, UiPalette.Ink);
            label.Align = TextAlign.Left;
            if (entries[i].IsSwitch)
            {
                MenuSwitch control = Switch(scene, row, entries[i]);
                // A switch has two states, so a step in either direction flips it, just as
                // activating it does.
                menu.items.Add(new PauseMenu.MenuItem(row, control.Flip, _ => control.Flip()));
            }
            else
            {
                MenuSlider control = Slider(scene, row, entries[i]);
                // Activating a slider does nothing; only steps move it, two units each with the
                // sign kept, so -1 becomes Nudge(-2).
                menu.items.Add(new PauseMenu.MenuItem(row, () => { }, steps => control.Nudge(2 * steps)));
            }
        }

        // Lies 96 below the centre of the last row, which leaves 83 of Foot's 179 between the
        // buttons' centres and the card's bottom edge. Changing Foot alone moves the edge, not the
        // buttons.
        float buttons = top - Head - (entries.Count - 1) * RowHeight - 96f;
        SceneObject levels = MenuButton(scene, card, "Levels", new Vec2(-100f, buttons), new Vec2(184f, 72f), UiPalette.Blue, menu.ShowLevels);
        SceneObject quit = MenuButton(scene, card, "Quit", new Vec2(100f, buttons), new Vec2(184f, 72f), UiPalette.Orange, menu.Quit);
        menu.items.Add(new PauseMenu.MenuItem(levels.GetComponent<UiRect>()!, menu.ShowLevels));
        menu.items.Add(new PauseMenu.MenuItem(quit.GetComponent<UiRect>()!, menu.Quit));
        return root.Owner;
    }

    /// <summary>A pill button with its label on the face, above the darker base edge.</summary>
    public static SceneObject MenuButton(Scene scene, UiRect parent, string label, Vec2 position, Vec2 size, ColorF color, Action onClick) =>
        UiObjects.PillButton(scene, UiObjects.Centered(scene, label, parent.Transform, position, size), label, color, onClick, 0.38f);

    /// <summary>
    /// The control sits on the row itself, so the caller can list the row as the menu item and Flip
    /// as its action.
    /// </summary>
    private static MenuSwitch Switch(Scene scene, UiRect row, MenuEntry entry)
    {
        MenuSwitch control = row.Owner.AddComponent<MenuSwitch>();
        control.entry = entry;
        // The whole row is the switch's button.
        row.Owner.AddComponent<UiButton>().OnClick = control.Flip;
        UiRect track = UiObjects.Centered(scene, "Track", row.Transform, new Vec2(150f, 0f), new Vec2(88f, 48f));
        control.track = UiObjects.Image(track, "switch-track", ColorF.White);
        control.knob = UiObjects.Centered(scene, "Knob", track.Transform, Vec2.Zero, new Vec2(44f, 44f));
        UiObjects.Image(control.knob, "knob", ColorF.White);
        return control;
    }

    /// <summary>
    /// The slider gets the outer frame as its track, not the fill. The fill is 160 by 16 inside a
    /// frame of 168 by 26, so a rim of 4 to 5 shows around it. The knob is a child of the frame, so
    /// its position counts from the frame's centre.
    /// </summary>
    private static MenuSlider Slider(Scene scene, UiRect row, MenuEntry entry)
    {
        MenuSlider control = row.Owner.AddComponent<MenuSlider>();
        control.entry = entry;
        UiRect readout = UiObjects.Centered(scene, "Readout", row.Transform, new Vec2(-44f, 0f), new Vec2(90f, row.SizeDelta.y));
        control.readout = UiObjects.Text(readout, "", 24f, UiPalette.SoftInk);
        control.readout.Align = TextAlign.Right;

        UiRect frame = UiObjects.Centered(scene, "Track", row.Transform, new Vec2(94f, 0f), new Vec2(168f, 26f));
        UiObjects.Image(frame, "bar-frame", ColorF.White);
        UiRect bar = UiObjects.Centered(scene, "Fill", frame.Transform, Vec2.Zero, new Vec2(160f, 16f));
        control.fill = UiObjects.Image(bar, "bar", UiPalette.Blue);
        control.track = frame;
        control.knob = UiObjects.Centered(scene, "Knob", frame.Transform, Vec2.Zero, new Vec2(40f, 40f));
        UiObjects.Image(control.knob, "knob", ColorF.White);
        return control;
    }
}
