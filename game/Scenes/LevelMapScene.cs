/*
 * Builds the level map from the playing campaign and the saved progress. Build sets up the camera,
 * backdrop and sounds, then a canvas whose LevelMap component is handed the objects that the
 * helper methods create. Two things pass between the helpers through that component:
 * map.leadHeight, which grows as cards are stacked above the grid, and map.tiles, whose running
 * count tells each section header which tile it stands before. So the order of calls in Build
 * matters: the daily tile before the banner, each header before its tiles, and the page header
 * after the grid it covers.
 */
using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The scene "LevelMap": the backdrop, a header with the back button, the title and the star count, the "All levels
/// done" banner after the last level of a lap, and a tile for every played level.
/// </summary>
public static class LevelMapScene
{
    public const string Name = "LevelMap";

    /// <summary>
    /// The heights of the daily tile and the banner include a gap of 24 below the card: a
    /// DailyHeight of 140 gives a card of 116, and a BannerHeight of 230 one of 206.
    /// </summary>
    private const float HeaderHeight = 168f;
    private const float BannerHeight = 230f;
    private const float DailyHeight = 140f;

    /// <summary>
    /// In anchors y = 1 is the top edge, so positions given with these two anchors go down the
    /// screen as y gets more negative.
    /// </summary>
    private static readonly Vec2 TopCentre = new(0.5f, 1f);
    private static readonly Vec2 TopLeft = new(0f, 1f);
    private static readonly ColorF Ink = UiObjects.Rgb(74, 59, 92);
    private static readonly ColorF SoftInk = UiObjects.Rgb(107, 92, 128);
    private static readonly ColorF Sky = UiObjects.Rgb(200, 226, 254);

    /// <summary>
    /// The lambda captures content and own, so each run of the builder reads the campaign, the
    /// saved progress and the own levels again and does not keep what held at registration.
    /// </summary>
    public static void Register(World world, GameContent content, OwnLevels? own = null) =>
        world.Scenes.Register(Name, scene => Build(scene, content, own));

    public static void Build(Scene scene, GameContent content, OwnLevels? own = null)
    {
        GameSettingsScriptable settings = content.Settings;
        SceneObject cameraObject = scene.CreateObject("Main Camera");
        Camera2D camera = cameraObject.AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.OrthographicSize = 48f;
        camera.Background = settings.backgroundColor;
        CoverView.CreateBackdrop(scene, settings);
        SoundPlayerTemplate.Create(scene, content.Sounds);

        // The campaign is settled first, because the level count, the tiles and the header's
        // choice all follow from it.
        Campaign campaign = content.Playing(scene.World);
        int levelCount = content.LevelsOf(campaign).Count;
        // Level 0 gets no tile, so a list of one level has nothing to complete and shows no
        // banner. With 31 levels the map has tiles 1 to 30, and the banner appears once GetLevel()
        // returns 31 or more.
        bool lapDone = GameData.GetLevel() >= levelCount && levelCount > 1;

        UiRect canvas = UiObjects.Stretched(scene, "Canvas", null);
        LevelMap map = canvas.Owner.AddComponent<LevelMap>();
        map.levelCount = levelCount;
        // The grid fills the whole canvas, so the map needs the header's height to know where free
        // space begins. Both use HeaderHeight and must stay equal.
        map.gridTop = HeaderHeight;

        UiRect grid = UiObjects.Stretched(scene, "Grid", canvas.Transform);
        // What stands above the tiles and scrolls with them: the daily tile, then the end-of-lap banner.
        UiRect lead = Anchored(scene, grid, "Lead", TopCentre, Vec2.Zero, new Vec2(460f, 0f));
        // The lead has no height of its own. Its cards hang down from its top edge, and
        // map.leadHeight records how much room they take.
        lead.Pivot = new Vec2(0.5f, 1f);
        map.lead = lead;
        // Comes before the banner, because DailyTile places its card at offset 0 while Banner
        // starts below whatever leadHeight has reached. From a leadHeight of 0 the banner lands at
        // -140 with a daily tile and at 0 without one.
        if (content.Daily != null)
        {
            map.calendar = DailyTile(scene, lead, canvas, map);
        }

        if (lapDone)
        {
            Banner(scene, lead, map);
        }

        List<LevelScriptable> levels = content.LevelsOf(campaign);
        // Starts at 1, so the entry at index 0 has no tile. As a result level n of the campaign is
        // at index n - 1 in map.tiles.
        for (int level = 1; level < levelCount; level++)
        {
            // A header opens each tier: the idea its levels teach.
            string tier = levels[level].tier;
            // A header is due where the tier differs from the level before. Level 1 is tested
            // separately, because level 0 is not shown and a tier shared with it would otherwise
            // suppress the first header. With tiers A, A, A, B for levels 0 to 3, headers open at
            // levels 1 and 3. A level with an empty tier gets none, and its tile runs on in the
            // current section.
            if (tier.Length > 0 && (level == 1 || levels[level - 1].tier != tier))
            {
                // Must run before the tile is added: map.tiles.Count is then the index the tile is
                // about to take. The header's number is likewise its place in the list, counted
                // from 1.
                map.tierHeaders.Add(TierHeader(scene, grid, map.tierHeaders.Count + 1, tier, map.tiles.Count));
            }

            map.tiles.Add(Tile(scene, grid, level));
        }

        if (own != null)
        {
            // Loaded after the campaign loop, so own tiles follow the campaign's in map.tiles and
            // don't shift the indices its headers hold.
            OwnSection(scene, grid, map, own.Load(scene.World.Log));
        }

        // Made after the tiles, so the ring is drawn over them, and hidden at build. One ring
        // serves the whole map.
        map.focusRing = Anchored(scene, grid, "Focus", TopCentre, Vec2.Zero, new Vec2(131f, 142f)).Owner;
        UiObjects.Image(map.focusRing.GetComponent<UiRect>()!, "tile-ring", UiObjects.Rgb(255, 196, 64));
        map.focusRing.Hide();

        // Passing null is how the header learns that there is no choice of campaigns to offer.
        Header(scene, canvas, map, levelCount, content.PaintLevelListWhole ? campaign : null);
        PlayerNotice.Create(scene);
    }

    /// <summary>The player's own levels after the campaign's, under a title of their own; each tile plays its level at once.</summary>
    private static void OwnSection(Scene scene, UiRect grid, LevelMap map, List<LevelScriptable> levels)
    {
        // Without own levels the title is left out too, so no header stands over an empty section.
        if (levels.Count == 0)
        {
            return;
        }

        // A header of its own opens the section on a new row, as a tier's does.
        UiRect header = Anchored(scene, grid, "My levels", TopCentre, Vec2.Zero, new Vec2(460f, LevelMap.TierHeaderHeight));
        UiObjects.Text(UiObjects.Stretched(scene, "Name", header.Transform), "My levels", 30f, Ink);
        // Taken before the loop adds tiles, so firstTile points at the first own level.
        map.tierHeaders.Add(new LevelMap.TierHeader { firstTile = map.tiles.Count, rect = header });
        for (int i = 0; i < levels.Count; i++)
        {
            // Own levels are numbered from 1 again, so tile.level repeats campaign numbers. The
            // object is renamed to keep "Tile 1" and "My level 1" apart, and ownFile tells which
            // file the tile belongs to.
            LevelMap.Tile tile = Tile(scene, grid, i + 1);
            tile.rect.Owner.Name = "My level " + (i + 1).ToString(CultureInfo.InvariantCulture);
            tile.ownFile = OwnLevels.FileOf(levels[i]);
            map.tiles.Add(tile);
        }
    }

    /// <summary>Drawn over the grid, so tiles scrolled up pass under it.</summary>
    /// <param name="campaign">The campaign shown, when there is a choice of campaigns; null shows the plain title.</param>
    private static void Header(Scene scene, UiRect canvas, LevelMap map, int levelCount, Campaign? campaign)
    {
        UiRect header = UiObjects.Stretched(scene, "Header", canvas.Transform);
        // Raising the lower anchor to the top edge turns the stretched rectangle into a strip:
        // still as wide as the canvas, but with its height now set by SizeDelta. The pivot on the
        // top edge makes it hang down from there.
        header.AnchorMin = new Vec2(0f, 1f);
        header.Pivot = new Vec2(0.5f, 1f);
        header.SizeDelta = new Vec2(0f, HeaderHeight);
        UiObjects.Image(header, null, Sky);
        UiRect edge = UiObjects.Stretched(scene, "Edge", header.Transform);
        edge.AnchorMax = new Vec2(1f, 0f);
        edge.SizeDelta = new Vec2(0f, 3f);
        UiObjects.Image(edge, null, new ColorF(1f, 1f, 1f, 0.8f));

        UiRect back = Anchored(scene, header, "ButtonBack", TopLeft, new Vec2(58f, -58f), new Vec2(76f, 76f));
        UiObjects.Image(back, "icon-back", SoftInk);
        back.Owner.AddComponent<UiButton>().OnClick = map.Back;

        if (campaign == null)
        {
            UiObjects.Text(Anchored(scene, header, "Title", TopCentre, new Vec2(0f, -56f), new Vec2(300f, 64f)), "Levels", 44f, Ink);
        }
        else
        {
            CampaignChoice(scene, header, map, campaign);
        }

        // The level editor, for whoever makes the next levels.
        UiRect editor = Anchored(scene, header, "Editor", new Vec2(1f, 1f), new Vec2(-72f, -58f), new Vec2(112f, 52f));
        PauseMenuTemplate.MenuButton(scene, editor, "Editor", Vec2.Zero, editor.SizeDelta, SoftInk, () => scene.World.LoadScene(EditorScene.Name));

        // Counts the same levels as the tiles, leaving out level 0, at three stars each. With 31
        // levels the line ends in "of 90 stars".
        int stars = 0;
        for (int level = 1; level < levelCount; level++)
        {
            stars += GameData.GetBestStars(level);
        }

        UiRect count = Anchored(scene, header, "Stars", TopCentre, new Vec2(0f, -118f), new Vec2(300f, 36f));
        UiObjects.Text(count, stars.ToString(CultureInfo.InvariantCulture) + " of " + (3 * (levelCount - 1)).ToString(CultureInfo.InvariantCulture) + " stars", 26f, SoftInk);

        (int crowns, int played) = GameData.CrownsOfPlayed(levelCount);
        // Each noun follows its own number, as in "1 crown of 5 levels played" or "0 crowns of 1
        // level played".
        UiRect crowned = Anchored(scene, header, "Crowns", TopCentre, new Vec2(0f, -147f), new Vec2(300f, 26f));
        UiObjects.Text(crowned, crowns.ToString(CultureInfo.InvariantCulture) + (crowns == 1 ? " crown of " : " crowns of ") + played.ToString(CultureInfo.InvariantCulture) + (played == 1 ? " level played" : " levels played"), 20f, SoftInk);
    }

    /// <summary>
    /// Water and Paint side by side where the title stands, the campaign shown filled; a click (or Tab) shows the other
    /// campaign's levels and plays it from then on.
    /// </summary>
    private static void CampaignChoice(Scene scene, UiRect header, LevelMap map, Campaign shown)
    {
        UiRect choice = Anchored(scene, header, "Campaigns", TopCentre, new Vec2(0f, -58f), new Vec2(242f, 58f));
        for (int i = 0; i < Campaign.All.Count; i++)
        {
            Campaign campaign = Campaign.All[i];
            ColorF face = campaign == shown ? Chosen : Unchosen;
            // Subtracting 0.5 centres exactly two buttons, at -62 and 62. With a width of 118 they
            // fill the 242 of the parent and leave a gap of 6; a third campaign would need new
            // spacing. The click handler captures the campaign declared inside the loop, so each
            // button keeps its own.
            PauseMenuTemplate.MenuButton(scene, choice, campaign.Title, new Vec2((i - 0.5f) * 124f, 0f), new Vec2(118f, 58f), face, () => map.ShowCampaign(campaign));
        }
        map.shownCampaign = shown;
    }

    private static readonly ColorF Chosen = UiPalette.Blue;
    private static readonly ColorF Unchosen = UiObjects.Rgb(170, 176, 204);

    /// <summary>The end of a lap: a card above the tiles, confetti, and the way on to the next lap.</summary>
    private static void Banner(Scene scene, UiRect lead, LevelMap map)
    {
        // Starts where the cards above end, so leadHeight may only be raised after this line.
        UiRect banner = Anchored(scene, lead, "AllLevelsDone", TopCentre, new Vec2(0f, -map.leadHeight), new Vec2(460f, BannerHeight - 24f));
        banner.Pivot = new Vec2(0.5f, 1f);
        UiObjects.Image(banner, "panel", ColorF.White);
        UiObjects.Text(UiObjects.Centered(scene, "Title", banner.Transform, new Vec2(0f, 58f), new Vec2(420f, 56f)), "All levels done", 40f, Ink);
        UiObjects.Text(UiObjects.Centered(scene, "Note", banner.Transform, new Vec2(0f, 14f), new Vec2(420f, 32f)), "Play them all again, or beat your stars", 22f, SoftInk);
        // Runs the same action as the header's back button.
        PauseMenuTemplate.MenuButton(scene, banner, "Play on", new Vec2(0f, -52f), new Vec2(240f, 78f), UiPalette.Green, map.Back);
        map.leadHeight += BannerHeight;

        // Confetti is a scene object placed in world units, not a child of the lead, so it does
        // not scroll with the banner.
        SceneObject confetti = scene.CreateObject("Confetti");
        confetti.Transform.Position = new Vec3(0f, 30f, 0f);
        confetti.AddComponent<ConfettiBurst>();
    }

    /// <summary>The daily tile at the head of the map, and its calendar (drawn over everything, hidden); returns the calendar.</summary>
    private static SceneObject DailyTile(Scene scene, UiRect lead, UiRect canvas, LevelMap map)
    {
        UiRect tile = Anchored(scene, lead, "Daily", TopCentre, Vec2.Zero, new Vec2(460f, DailyHeight - 24f));
        tile.Pivot = new Vec2(0.5f, 1f);
        UiObjects.Image(tile, "panel", ColorF.White);
        DailyMapTile daily = tile.Owner.AddComponent<DailyMapTile>();
        UiRect play = UiObjects.Stretched(scene, "Play", tile.Transform);
        // The button covers the whole tile, and "Past" is made later so that it lies on top and
        // gets its own clicks. daily.today is read at the click, not while the scene is built.
        play.Owner.AddComponent<UiButton>().OnClick = () => daily.Play(daily.today);

        UiObjects.Text(UiObjects.Anchored(scene, "Title", tile.Transform, TopLeft, new Vec2(74f, -32f), new Vec2(120f, 44f)), "Daily", 36f, Ink);
        daily.date = UiObjects.Text(UiObjects.Anchored(scene, "Date", tile.Transform, TopLeft, new Vec2(240f, -34f), new Vec2(210f, 30f)), "", 21f, SoftInk);
        daily.state = UiObjects.Text(UiObjects.Anchored(scene, "State", tile.Transform, TopLeft, new Vec2(182f, -80f), new Vec2(344f, 28f)), "", 20f, Ink);
        UiRect past = UiObjects.Anchored(scene, "PastDays", tile.Transform, new Vec2(1f, 1f), new Vec2(-56f, -56f), new Vec2(92f, 64f));
        PauseMenuTemplate.MenuButton(scene, past, "Past", Vec2.Zero, past.SizeDelta, SoftInk, daily.ToggleCalendar);
        map.leadHeight += DailyHeight;

        // The last 30 days, six to a row, today last, over a dimmed map.
        UiRect shade = UiObjects.Stretched(scene, "Calendar", canvas.Transform);
        UiObjects.Image(shade, null, new ColorF(0.12f, 0.12f, 0.22f, 0.45f));
        // Has no action; it keeps clicks beside the card from reaching the map underneath.
        shade.Owner.AddComponent<UiButton>();
        UiRect calendar = UiObjects.Centered(scene, "Card", shade.Transform, new Vec2(0f, -40f), new Vec2(480f, 520f));
        UiObjects.Image(calendar, "panel", ColorF.White);
        UiObjects.Text(UiObjects.Centered(scene, "Title", calendar.Transform, new Vec2(0f, 214f), new Vec2(440f, 48f)), "The last 30 days", 32f, Ink);
        UiObjects.Text(UiObjects.Centered(scene, "Note", calendar.Transform, new Vec2(0f, 178f), new Vec2(440f, 26f)), "A day played late does not count for the streak", 18f, SoftInk);
        for (int i = 0; i < DailyMapTile.CalendarDays; i++)
        {
            // A for loop has one variable for all its rounds, so handlers capturing i would all
            // see its final value. The copy gives each cell its own index.
            int index = i;
            // The remainder picks the column and the whole-number division the row. Day 0 lands at
            // (-180, 120) and day 29 at (180, -144). A sixth row would be at -210, on top of the
            // Close button at -212.
            var at = new Vec2((i % 6 - 2.5f) * 72f, 120f - (i / 6) * 66f);
            UiRect cell = UiObjects.Centered(scene, "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), calendar.Transform, at, new Vec2(64f, 56f));
            UiImage face = UiObjects.Image(cell, "tile", ColorF.White);
            cell.Owner.AddComponent<UiButton>().OnClick = () =>
            {
                // The date is looked up at the click. When DayOf gives null the cell does nothing.
                if (daily.DayOf(index) is DateOnly day)
                {
                    daily.Play(day);
                }
            };
            UiText number = UiObjects.Text(UiObjects.Stretched(scene, "Number", cell.Transform), "", 20f, Ink);
            // Added in loop order, so a cell's place in daily.days equals the index its click
            // handler uses.
            daily.days.Add((face, number));
        }
        UiRect close = UiObjects.Centered(scene, "Close", calendar.Transform, new Vec2(0f, -212f), new Vec2(200f, 64f));
        PauseMenuTemplate.MenuButton(scene, close, "Close", Vec2.Zero, close.SizeDelta, SoftInk, daily.ToggleCalendar);
        // Both components need the same object: DailyMapTile through this field, and LevelMap
        // through the returned value.
        daily.calendar = shade.Owner;
        return shade.Owner;
    }

    /// <summary>
    /// Makes a blank tile: no number text, empty stars and position zero, with the parts returned
    /// for LevelMap to work on. The level serves only for the object's name and the stored field.
    /// The lock is left showing and the crown is hidden.
    /// </summary>
    private static LevelMap.Tile Tile(Scene scene, UiRect grid, int level)
    {
        UiRect rect = Anchored(scene, grid, "Tile " + level.ToString(CultureInfo.InvariantCulture), TopCentre, Vec2.Zero, new Vec2(LevelMap.TileWidth, LevelMap.TileHeight));
        UiImage face = UiObjects.Image(rect, "tile", ColorF.White);
        UiText number = UiObjects.Text(UiObjects.Centered(scene, "Number", rect.Transform, new Vec2(0f, 16f), new Vec2(100f, 56f)), "", 44f, ColorF.White);
        var stars = new UiImage[3];
        for (int i = 0; i < 3; i++)
        {
            // The stars stand at x = -27, 0 and 27, the middle one 3 lower than its neighbours.
            stars[i] = UiObjects.Image(UiObjects.Centered(scene, "Star " + (i + 1).ToString(CultureInfo.InvariantCulture), rect.Transform, new Vec2((i - 1) * 27f, -27f + (i == 1 ? -3f : 0f)), new Vec2(26f, 26f)), "star-empty", ColorF.White);
        }

        UiRect lockIcon = UiObjects.Centered(scene, "Lock", rect.Transform, new Vec2(0f, 4f), new Vec2(34f, 39f));
        UiObjects.Image(lockIcon, "icon-lock", UiObjects.Rgb(150, 156, 186));
        // Worn at the tile's top corner once the level was finished in par.
        UiRect crown = UiObjects.Centered(scene, "Crown", rect.Transform, new Vec2(36f, 46f), new Vec2(36f, 27f));
        UiObjects.Image(crown, "crown", ColorF.White);
        crown.Owner.Hide();
        return new LevelMap.Tile { level = level, rect = rect, face = face, number = number, stars = stars, lockIcon = lockIcon.Owner, crown = crown.Owner };
    }

    /// <summary>
    /// firstTile is an index into map.tiles, not a level number: a tier that opens at level 5 has
    /// firstTile 4.
    /// </summary>
    private static LevelMap.TierHeader TierHeader(Scene scene, UiRect grid, int number, string tier, int firstTile)
    {
        UiRect rect = Anchored(scene, grid, "Tier " + number.ToString(CultureInfo.InvariantCulture), TopCentre, Vec2.Zero, new Vec2(460f, LevelMap.TierHeaderHeight));
        UiObjects.Text(UiObjects.Stretched(scene, "Name", rect.Transform), number.ToString(CultureInfo.InvariantCulture) + " · " + tier, 24f, Ink);
        return new LevelMap.TierHeader { firstTile = firstTile, rect = rect };
    }

    /// <summary>
    /// Saves callers the .Transform, and takes the parent before the name, unlike
    /// UiObjects.Anchored.
    /// </summary>
    private static UiRect Anchored(Scene scene, UiRect parent, string name, Vec2 anchor, Vec2 position, Vec2 size) =>
        UiObjects.Anchored(scene, name, parent.Transform, anchor, position, size);
}
