/*
 * Ties each sprite's name to its pixel size and drawing method in one list. Program walks it to
 * write one PNG per entry, and Preview walks it to render the images it looks up by name and to
 * lay out its contact sheet. Building the list draws nothing: the methods are held as delegates
 * and run when PngRenderer renders an entry.
 */
namespace Huewright.Art;

/// <summary>Every sprite the game loads by name, with its pixel size.</summary>
internal static class SpriteCatalog
{
    /// <summary>
    /// Names must be unique, since they become file names in Program and dictionary keys in
    /// Preview. A size goes with the fixed coordinates in its drawing method, and some sizes go
    /// with each other: the 412 × 40 bar frame leaves 6 px around the 400 × 28 bar. List order is
    /// also the contact sheet's order.
    /// </summary>
    public static readonly IReadOnlyList<SpriteDrawing> All =
    [
        new("bottle-glass", BottleGeometry.Width, BottleGeometry.Height, BottleSprites.Glass),
        new("bottle-back", BottleGeometry.Width, BottleGeometry.Height, BottleSprites.Back),
        new("bottle-water-full", BottleGeometry.Width, BottleGeometry.Height, BottleSprites.WaterFull),
        new("bottle-water-half", BottleGeometry.Width, BottleGeometry.Height, BottleSprites.WaterHalf),
        new("bottle-fill-half", BottleGeometry.Width, BottleGeometry.Height, BottleSprites.FillHalf),
        new("bottle-fill-full", BottleGeometry.Width, BottleGeometry.Height, BottleSprites.FillFull),
        new("bottle-wave", 160, 28, BottleSprites.Wave),
        new("bottle-shadow", 200, 60, BottleSprites.Shadow),
        new("swatch", 256, 256, UiSprites.Swatch),
        new("swatch-frame", 288, 288, UiSprites.SwatchFrame),
        new("checkpoint", 240, 240, UiSprites.Checkpoint),
        new("hand", 128, 160, TutorialSprites.Hand),
        new("arrow-up", 96, 160, TutorialSprites.ArrowUp),
        new("icon-retry", 96, 96, UiSprites.IconRetry),
        new("button", 320, 104, UiSprites.Button),
        new("panel", 460, 600, UiSprites.Panel),
        new("star", 128, 128, StarSprites.Star),
        new("star-empty", 128, 128, StarSprites.StarEmpty),
        new("confetti", 20, 12, EffectSprites.Confetti),
        new("confetti-dot", 16, 16, EffectSprites.ConfettiDot),
        new("background", 540, 960, BackgroundSprite.Draw),
        new("bar", 400, 28, UiSprites.Bar),
        new("bar-frame", 412, 40, UiSprites.BarFrame),
        new("drop", 128, 160, EffectSprites.Drop),
        new("focus-ring", 140, 260, FocusSprites.Ring),
        new("icon", 64, 64, FocusSprites.Icon),
        new("icon-pause", 96, 96, MenuSprites.IconPause),
        new("icon-undo", 96, 96, MenuSprites.IconUndo),
        new("icon-back", 96, 96, MenuSprites.IconBack),
        new("icon-lock", 56, 64, MenuSprites.IconLock),
        new("menu-panel", 460, 760, MenuSprites.MenuPanel),
        new("switch-track", 104, 56, MenuSprites.SwitchTrack),
        new("knob", 56, 56, MenuSprites.Knob),
        new("tile", 128, 136, MenuSprites.Tile),
        new("tile-ring", 148, 160, MenuSprites.TileRing),
    ];
}
