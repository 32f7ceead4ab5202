using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The level map: a grid of tiles, one per played level (entry 1 to the last), each with its number, best stars and
/// whether it is open. It scrolls by wheel, drag and keys; a click, or Enter on the focused tile, plays an open level.
/// </summary>
public sealed class LevelMap : Script
{
    public const float TileWidth = 108f;
    public const float TileHeight = 115f;
    private const float Gap = 18f;
    private const float RowGap = 24f;
    private const float Margin = 14f;
    // Room between the header and the first row.
    private const float Top = 28f;
    private const float WheelStep = 90f;
    // A press that moves further than this (reference pixels) scrolls instead of picking a tile.
    private const float DragSlop = 12f;

    private static readonly ColorF OpenFace = ColorF.White;
    private static readonly ColorF CurrentFace = UiPalette.Blue;
    private static readonly ColorF LockedFace = UiObjects.Rgb(214, 218, 232);
    private static readonly ColorF LockInk = UiObjects.Rgb(150, 156, 186);

    public List<Tile> tiles = [];
    public int levelCount;
    /// <summary>The grid's top edge, below the header, in reference pixels from the top of the screen.</summary>
    public float gridTop;
    /// <summary>Content above the tiles that scrolls with them (the "All levels done" banner), reference pixels.</summary>
    public float leadHeight;
    public UiRect? lead;
    public SceneObject focusRing = null!;

    /// <summary>The campaign whose levels the map shows, when the header offers a choice of campaigns; null otherwise.</summary>
    public Campaign? shownCampaign;

    /// <summary>The tiers' headers: each opens a new row above its first level's tile.</summary>
    public List<TierHeader> tierHeaders = [];

    /// <summary>The daily calendar; while it shows, the map's tiles take no input.</summary>
    public SceneObject? calendar;

    /// <summary>How far the content is scrolled up, reference pixels.</summary>
    public float scroll;
    public int focus;

    private bool keysInUse;
    private bool pressing;
    private bool dragging;
    private Vec2 pressAt;
    private float scrollAtPress;

    /// <summary>One tile: its level index and its parts.</summary>
    public sealed class Tile
    {
        public required int level;
        public required UiRect rect;
        public required UiImage face;
        public required UiText number;
        public required UiImage[] stars;
        public required SceneObject lockIcon;
        public SceneObject? crown;
        public bool reached;
        public bool current;

        /// <summary>The player's own level the tile plays (its file in levels/), or null for a campaign level.</summary>
        public string? ownFile;
    }

    /// <summary>A tier's name over the row where its levels start.</summary>
    public sealed class TierHeader
    {
        /// <summary>The index in <see cref="tiles"/> of the tier's first level.</summary>
        public required int firstTile;
        public required UiRect rect;
    }

    public const float TierHeaderHeight = 40f;

    public int Columns { get; private set; } = 4;

    // Where each tile's and each header's top sits below the start of the content, for the current columns.
    private float[] tileTops = [];
    private float[] headerTops = [];
    private float placedHeight;

    protected override void OnStart()
    {
        // On the map no own level is being played; one picked here starts its own play.
        OwnLevels.Close(World);
        int current = GameData.GetLevel();
        foreach (Tile tile in tiles)
        {
            tile.reached = tile.ownFile != null || GameData.IsReached(tile.level, levelCount);
            tile.current = tile.ownFile == null && tile.level == current;
            ShowTile(tile);
            if (tile.current)
            {
                focus = tiles.IndexOf(tile);
            }
        }
        LayOut();
        ScrollToShow(focus);
        LayOut();
        World.Log.Detail(string.Create(CultureInfo.InvariantCulture, $"Level map: {tiles.Count(t => t.reached)} of {tiles.Count} levels open"));
    }

    protected override void OnUpdate()
    {
        if (calendar?.IsShown == true)
        {
            pressing = false;
            return;
        }
        ReadKeys();
        ReadPointer();
        LayOut();
        focusRing.SetShown(keysInUse && tiles.Count > 0);
        if (keysInUse && tiles.Count > 0)
        {
            focusRing.GetComponent<UiRect>()!.AnchoredPosition = tiles[focus].rect.AnchoredPosition;
        }
    }

    /// <summary>Plays level <paramref name="level"/> if it is open: the current level as normal play, any other as a replay.</summary>
    public void Pick(int level) => Play(tiles.Find(t => t.level == level && t.ownFile == null));

    /// <summary>Plays the own level <paramref name="file"/>, in a play of its own that leaves the campaign alone.</summary>
    public void PickOwn(string file) => Play(tiles.Find(t => t.ownFile == file));

    private void Play(Tile? tile)
    {
        if (tile == null || !tile.reached)
        {
            return;
        }

        if (tile.ownFile != null)
        {
            StaticData.ButtonClick();
            DailyPlay.Close(World);
            GameData.EndReplay();
            OwnLevels.Play(World, tile.ownFile);
            World.LoadScene(GameScene.Name);
            return;
        }

        int level = tile.level;
        StaticData.ButtonClick();
        DailyPlay.Close(World);
        if (tile.current)
        {
            GameData.EndReplay();
        }
        else
        {
            GameData.SetReplayLevel(level);
        }

        World.LoadScene(GameScene.Name);
    }

    /// <summary>Shows <paramref name="campaign"/>'s levels, and plays that campaign from now on.</summary>
    public void ShowCampaign(Campaign campaign)
    {
        if (shownCampaign == null || campaign == shownCampaign)
        {
            return;
        }

        StaticData.ButtonClick();
        Campaign.Choose(World, campaign);
        World.LoadScene(LevelMapScene.Name);
    }

    /// <summary>Back to the game at the stored level (a lap just finished wraps there, as it always has).</summary>
    public void Back()
    {
        StaticData.ButtonClick();
        GameData.EndReplay();
        DailyPlay.Close(World);
        World.LoadScene(GameScene.Name);
    }

    private float Scale => UiCanvas.Scale(World.Screen);

    /// <summary>The screen's height in reference pixels: more than the canvas's in a window narrower than it.</summary>
    private float ScreenHeight => World.Screen.Height / Scale;

    private float VisibleHeight => ScreenHeight - gridTop;

    private float ContentHeight => Top + leadHeight + placedHeight + Margin;

    private float MaxScroll => Math.Max(0f, ContentHeight - VisibleHeight);

    private void ReadKeys()
    {
        Keyboard keys = World.Keyboard;
        bool Pressed(Key a, Key b) => keys.WasPressedThisFrame(a) || keys.WasPressedThisFrame(b);

        if (Pressed(Key.Escape, Key.GamepadB))
        {
            Back();
            return;
        }
        // Tab (Y on a gamepad) turns to the other campaign.
        if (shownCampaign != null && Pressed(Key.Tab, Key.GamepadY))
        {
            ShowCampaign(shownCampaign == Campaign.Water ? Campaign.Paint : Campaign.Water);
            return;
        }
        int move = 0;
        if (Pressed(Key.Left, Key.GamepadLeft))
        {
            move = -1;
        }

        if (Pressed(Key.Right, Key.GamepadRight))
        {
            move = 1;
        }

        if (Pressed(Key.Up, Key.GamepadUp))
        {
            move = -Columns;
        }

        if (Pressed(Key.Down, Key.GamepadDown))
        {
            move = Columns;
        }

        if (move != 0 && tiles.Count > 0)
        {
            // The first key only shows where the focus is.
            if (keysInUse)
            {
                focus = Math.Abs(move) == Columns ? RowStep(focus, Math.Sign(move)) : Math.Clamp(focus + move, 0, tiles.Count - 1);
            }

            keysInUse = true;
            ScrollToShow(focus);
        }
        if (Pressed(Key.Enter, Key.Space) || keys.WasPressedThisFrame(Key.GamepadA))
        {
            if (keysInUse && tiles.Count > 0)
            {
                Play(tiles[focus]);
            }

            keysInUse = true;
        }
        if (keys.WasPressedThisFrame(Key.PageDown))
        {
            scroll += VisibleHeight * 0.8f;
        }

        if (keys.WasPressedThisFrame(Key.PageUp))
        {
            scroll -= VisibleHeight * 0.8f;
        }

        if (keys.WasPressedThisFrame(Key.Home))
        {
            scroll = 0f;
        }

        if (keys.WasPressedThisFrame(Key.End))
        {
            scroll = MaxScroll;
        }
    }

    private void ReadPointer()
    {
        Pointer pointer = World.Pointer;
        scroll -= pointer.Scroll * WheelStep;

        if (pointer.WasPressedThisFrame)
        {
            keysInUse = false;
            // Presses on the header belong to its buttons.
            pressing = ToReference(pointer.Position).y > gridTop;
            dragging = false;
            pressAt = pointer.Position;
            scrollAtPress = scroll;
        }
        if (pressing && (pointer.IsDown || pointer.WasReleasedThisFrame))
        {
            Vec2 at = pointer.WasReleasedThisFrame ? pointer.ReleasePosition : pointer.Position;
            float moved = (at.y - pressAt.y) / Scale;
            if (MathF.Abs(moved) > DragSlop || MathF.Abs(at.x - pressAt.x) / Scale > DragSlop)
            {
                dragging = true;
            }

            if (dragging)
            {
                scroll = scrollAtPress + moved;
            }
        }
        if (pressing && pointer.WasReleasedThisFrame)
        {
            pressing = false;
            if (!dragging && TileAt(pointer.ReleasePosition) is Tile tile)
            {
                Play(tile);
            }
        }
        scroll = Math.Clamp(scroll, 0f, MaxScroll);
    }

    /// <summary>A screen point as reference pixels from the top-left of the screen.</summary>
    private Vec2 ToReference(Vec2 screen) => new(screen.x / Scale, ScreenHeight - screen.y / Scale);

    private Tile? TileAt(Vec2 screen) => tiles.Find(t => t.rect.Owner.IsShown && t.rect.ScreenRect.Contains(screen));

    private void ScrollToShow(int index)
    {
        if (index < 0 || index >= tiles.Count)
        {
            return;
        }

        Place();
        float top = Top + leadHeight + tileTops[index] - RowGap / 2f;
        float bottom = top + TileHeight + RowGap;
        if (top < scroll)
        {
            scroll = top;
        }

        if (bottom > scroll + VisibleHeight)
        {
            scroll = bottom - VisibleHeight;
        }

        scroll = Math.Clamp(scroll, 0f, MaxScroll);
    }

    /// <summary>Columns to fit the screen's width (portrait or landscape), then every tile's place under the scroll.</summary>
    private void LayOut()
    {
        float width = World.Screen.Width / Scale;
        // At most five across, so a wide window shows a compact block rather than one long strip.
        Columns = Math.Clamp((int)((width - 2 * Margin + Gap) / (TileWidth + Gap)), 3, 5);
        Place();
        // Content shorter than the view stands in its middle.
        float centring = Math.Max(0f, (VisibleHeight - ContentHeight) / 2f);
        float rowWidth = Columns * TileWidth + (Columns - 1) * Gap;
        if (lead != null)
        {
            lead.AnchoredPosition = new Vec2(0f, -(gridTop + Top + centring) + scroll);
        }

        for (int k = 0; k < tierHeaders.Count; k++)
        {
            float y = gridTop + Top + centring + leadHeight + headerTops[k] + TierHeaderHeight / 2f - scroll;
            tierHeaders[k].rect.AnchoredPosition = new Vec2(0f, -y);
            tierHeaders[k].rect.SizeDelta = new Vec2(rowWidth, TierHeaderHeight);
            tierHeaders[k].rect.Owner.SetShown(y > gridTop && y - TierHeaderHeight / 2f < ScreenHeight);
        }

        int column = 0;
        for (int i = 0; i < tiles.Count; i++)
        {
            column = tierHeaders.Any(h => h.firstTile == i) ? 0 : column;
            float x = -rowWidth / 2f + TileWidth / 2f + column * (TileWidth + Gap);
            column = (column + 1) % Columns;
            float y = gridTop + Top + centring + leadHeight + tileTops[i] + TileHeight / 2f - scroll;
            tiles[i].rect.AnchoredPosition = new Vec2(x, -y);
            // A tile scrolled up under the header is not drawn or clicked.
            tiles[i].rect.Owner.SetShown(y - TileHeight / 2f > gridTop - TileHeight * 0.6f && y - TileHeight / 2f < ScreenHeight);
        }
    }

    /// <summary>
    /// The tile a row up or down from <paramref name="index"/> (<paramref name="direction"/> −1 or 1) in the same column,
    /// or that row's last where it is shorter; the first or last tile past the ends. Tiers start rows of their own, so
    /// a row is not always <see cref="Columns"/> tiles on.
    /// </summary>
    private int RowStep(int index, int direction)
    {
        Place();
        int column = 0;
        for (int i = 1; i <= index; i++)
        {
            column = tileTops[i] == tileTops[i - 1] ? column + 1 : 0;
        }

        int next = index;
        while (next >= 0 && next < tiles.Count && tileTops[next] == tileTops[index])
        {
            next += direction;
        }

        if (next < 0 || next >= tiles.Count)
        {
            return direction < 0 ? 0 : tiles.Count - 1;
        }

        // Walk to the start of that row, then along it.
        float row = tileTops[next];
        int start = next;
        while (start > 0 && tileTops[start - 1] == row)
        {
            start--;
        }

        int pick = start;
        while (pick + 1 < tiles.Count && tileTops[pick + 1] == row && pick - start < column)
        {
            pick++;
        }

        return pick;
    }

    /// <summary>Rows of tiles, each tier's starting on a row of its own under its header.</summary>
    private void Place()
    {
        if (tileTops.Length != tiles.Count)
        {
            tileTops = new float[tiles.Count];
        }

        if (headerTops.Length != tierHeaders.Count)
        {
            headerTops = new float[tierHeaders.Count];
        }

        float y = 0f;
        int column = 0, header = 0;
        for (int i = 0; i < tiles.Count; i++)
        {
            if (header < tierHeaders.Count && tierHeaders[header].firstTile == i)
            {
                if (column != 0)
                {
                    y += TileHeight + RowGap;
                }

                column = 0;
                headerTops[header++] = y;
                y += TierHeaderHeight;
            }
            tileTops[i] = y;
            if (++column == Columns)
            {
                column = 0;
                y += TileHeight + RowGap;
            }
        }
        placedHeight = column == 0 ? y : y + TileHeight + RowGap;
    }

    private void ShowTile(Tile tile)
    {
        int stars = tile.ownFile != null ? OwnLevels.BestStars(World, tile.ownFile) : GameData.GetBestStars(tile.level);
        tile.face.Color = tile.current ? CurrentFace : tile.reached ? OpenFace : LockedFace;
        tile.number.Text = tile.level.ToString(CultureInfo.InvariantCulture);
        tile.number.Color = tile.current ? ColorF.White : tile.reached ? UiPalette.Ink : LockInk;
        tile.number.Owner.SetShown(tile.reached);
        tile.lockIcon.SetShown(!tile.reached);
        for (int i = 0; i < tile.stars.Length; i++)
        {
            tile.stars[i].Sprite = new Sprite(i < stars ? "star" : "star-empty", 26f, 26f);
            tile.stars[i].Owner.SetShown(tile.reached);
        }
        tile.crown?.SetShown(tile.reached && tile.ownFile == null && GameData.HasCrown(tile.level));
    }
}
