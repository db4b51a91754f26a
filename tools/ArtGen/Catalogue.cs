/*
 * Builds the list that ties each picture's path to its size, scale, pivot, optional borders and a
 * painting callback. All only records the callbacks; nothing is drawn until the holder of a
 * SpriteAsset invokes its painter. Two local helpers cover the general cases, and AddButton and
 * AddRound add the shared geometry of buttons. Game pictures mostly use 128 pixels to the unit and
 * interface pictures 96, so changing a pixel size without its scale also changes the size in
 * units.
 */
using SkiaSharp;
using static Frostclimb.ArtGen.Palette;

namespace Frostclimb.ArtGen;

/// <summary>Every picture of the game in one table: path, size, pixels per unit, pivot, nine-slice borders and painter.</summary>
static class Catalogue
{
    // World pictures: cells and items are one unit (96 reference pixels), drawn at 128 pixels for sharpness.
    private const float World = 128;
    // Interface pictures are drawn at their reference pixel size (96 reference pixels to the unit).
    private const float Ui = 96;

    /// <summary>
    /// Each call builds a new list with new callbacks, in the order written here.
    /// </summary>
    public static IReadOnlyList<SpriteAsset> All()
    {
        var list = new List<SpriteAsset>();
        // For painters that need only the canvas: the size arguments are dropped, so the painter
        // must already fit the size given here. The pivot is a fraction of the picture.
        void Add(string path, int w, int h, float ppu, float px, float py, Action<SKCanvas> paint, Slice? border = null) =>
            list.Add(new SpriteAsset(path, w, h, ppu, px, py, (c, _, _) => paint(c), border));
        // For painters that receive the pixel size when run, so one painter can serve pictures of
        // several sizes. The pivot is fixed at the centre.
        void AddSized(string path, int w, int h, float ppu, Action<SKCanvas, int, int> paint, Slice? border = null) =>
            list.Add(new SpriteAsset(path, w, h, ppu, 0.5f, 0.5f, paint, border));

        // Skins: 256 pixels to the unit, so the ball is a little under one cell wide.
        foreach (var skin in Skins.All)
        {
            // Both pictures of a skin share size, scale and pivot, so one can replace the other
            // without a shift. The paths end in skin.Id, so changing an Id moves both.
            Add("Skins/Game/" + skin.Id, BallPainter.Size, BallPainter.Size, BallPainter.Size, 0.5f, 0.5f, c => Skins.PaintGame(c, skin));
            Add("Skins/Shop/Disabled/" + skin.Id, BallPainter.Size, BallPainter.Size, BallPainter.Size, 0.5f, 0.5f, c => Skins.PaintLocked(c, skin));
        }

        // The playfield.
        Add("Game/Cell", 128, 128, World, 0.5f, 0.5f, c => TilePainter.Tile(c, Hex(0x9ADCFF), 1));
        for (int n = 0; n < Levels.All.Count; n++)
        {
            // The callbacks capture this local rather than n, because a for loop has a single n
            // that would hold its final value by the time they run. The number in a path is the
            // level's position in Levels.All, so reordering levels renumbers their pictures.
            var mood = Levels.All[n];
            Add($"Game/Ground_{n}", 128, 128, World, 0.5f, 0.5f, c => TilePainter.Tile(c, mood.Ground, mood.Seed));
            // A scale of 960 / 20 = 48 pixels per unit makes the background 20 units high and
            // 11.25 wide.
            Add($"Game/Background_{n}", BackgroundPainter.Width, BackgroundPainter.Height, BackgroundPainter.Height / 20f, 0.5f, 0.5f, c => BackgroundPainter.Paint(c, mood));
        }
        // Crystals stand on the cell: the pivot is the cell's centre, low in the picture.
        float crystalPivot = 1 - CrystalPainter.CellCentreY / CrystalPainter.Height;
        for (int n = 0; n < 3; n++)
        {
            // A copy made in each pass gives each callback its own number; capturing n itself
            // would hand all of them 3. The frame copies in the next two loops serve the same
            // purpose.
            int variant = n;
            Add($"Game/Crystal_{n}", CrystalPainter.Width, CrystalPainter.Height, World, 0.5f, crystalPivot, c => CrystalPainter.Crystal(c, variant));
            Add($"Game/Splinter_{n}", 64, 64, World, 0.5f, 0.5f, c => CrystalPainter.Splinter(c, variant));
        }
        for (int n = 0; n < 4; n++)
        {
            int frame = n;
            Add($"Game/CrystalCrush_{n}", CrystalPainter.Width, CrystalPainter.Height, World, 0.5f, crystalPivot, c => CrystalPainter.Crush(c, frame));
            Add($"Game/FireballExplosion_{n}", 256, 256, World, 0.5f, 0.5f, c => EffectPainter.FireballExplosion(c, frame));
        }
        for (int n = 0; n < 5; n++)
        {
            int frame = n;
            Add($"Game/BombExplosion_{n}", 256, 256, World, 0.5f, 0.5f, c => EffectPainter.BombExplosion(c, frame));
        }
        Add("Game/Bomb", 128, 128, World, 0.5f, 0.5f, ItemPainter.Bomb);
        Add("Game/Life", 128, 128, World, 0.5f, 0.5f, ItemPainter.Life);
        Add("Game/Star", 128, 128, World, 0.5f, 0.5f, ItemPainter.Star);
        Add("Game/Clock", 128, 128, World, 0.5f, 0.5f, ItemPainter.Clock);
        Add("Game/Trap", 128, 128, World, 0.5f, 0.5f, ItemPainter.Trap);
        Add("Game/Gold", 128, 128, World, 0.5f, 0.5f, ItemPainter.Gold);
        // The fireball's head is its pivot; it flies toward the bottom of the picture.
        Add("Game/Fireball", 128, 128, World, 0.5f, 1 - 86f / 128, EffectPainter.Fireball);
        // The laser line: the beam runs through the pivot; the picture tiles sideways every 4 units.
        Add("Game/Iceberg", LaserPainter.Width, LaserPainter.Height, World, 0.5f, 0.5f, LaserPainter.Paint);
        // The hint hand's pivot is its fingertip.
        Add("Game/SwipeHand", 256, 256, World, HandPainter.TipX / 256, 1 - HandPainter.TipY / 256, HandPainter.Paint);
        // The pivot lies 150 pixels below the top, about 0.41 of the height from the bottom. The f
        // suffix matters, since 150 / 256 in integers would be 0.
        Add("Game/SuperJump", 256, 256, World, 0.5f, 1 - 150f / 256, EffectPainter.SuperJump);
        Add("Game/ComboFlash", 256, 256, World, 0.5f, 0.5f, EffectPainter.ComboFlash);

        // The interface.
        AddSized("UI/Panel", 192, 192, Ui, UiPainter.Panel, Slice.All(64));
        AddSized("UI/HudBand", 16, 384, Ui, UiPainter.HudBand);
        AddSized("UI/SettingsPanel", 240, 240, Ui, UiPainter.SettingsPanel, Slice.All(80));
        // The colour pairs carry state and are repeated as literals: blue for normal, green for
        // selected and grey for disabled. The round buttons, marker and badge below use the same
        // pairs, so a new shade has to be changed in each place.
        AddButton(list, "UI/Button_Normal", 320, 128, Hex(0x6FE6FF), Hex(0x1E78FF), 40);
        AddButton(list, "UI/Button_Select", 320, 128, Hex(0x8CFFB8), Hex(0x14B05A), 40);
        AddButton(list, "UI/Button_Disabled", 320, 128, Hex(0xB4C0D2), Hex(0x66748C), 40, 0.3f);
        AddButton(list, "UI/Button_Play", 560, 200, Hex(0xFFE27A), Hex(0xFF8A1E), 64);
        Add("UI/Switch_On", 200, 100, Ui, 0.5f, 0.5f, c => UiPainter.Switch(c, on: true));
        Add("UI/Switch_Off", 200, 100, Ui, 0.5f, 0.5f, c => UiPainter.Switch(c, on: false));
        AddRound(list, "UI/Sound_On", 144, Hex(0x6FE6FF), Hex(0x1E78FF), (c, x, y, s) => IconPainter.Speaker(c, x, y, s, on: true));
        AddRound(list, "UI/Sound_Off", 144, Hex(0xB4C0D2), Hex(0x66748C), (c, x, y, s) => IconPainter.Speaker(c, x, y, s, on: false));
        AddRound(list, "UI/Vibro_On", 144, Hex(0x6FE6FF), Hex(0x1E78FF), (c, x, y, s) => IconPainter.Phone(c, x, y, s, on: true));
        AddRound(list, "UI/Vibro_Off", 144, Hex(0xB4C0D2), Hex(0x66748C), (c, x, y, s) => IconPainter.Phone(c, x, y, s, on: false));
        AddRound(list, "UI/Settings", 128, Hex(0x6FE6FF), Hex(0x1E78FF), IconPainter.Gear);
        AddRound(list, "UI/Close", 112, Hex(0xFF9A8A), Hex(0xE0304A), IconPainter.Cross);
        // The last argument is an angle in degrees. With y growing downward, 90 turns the chevron
        // from right to down and -90 turns it up.
        AddRound(list, "UI/Arrow_Left", 128, Hex(0x6FE6FF), Hex(0x1E78FF), (c, x, y, s) => IconPainter.Chevron(c, x, y, s, 180));
        AddRound(list, "UI/Arrow_Right", 128, Hex(0x6FE6FF), Hex(0x1E78FF), (c, x, y, s) => IconPainter.Chevron(c, x, y, s, 0));
        AddRound(list, "UI/Arrow_Up", 128, Hex(0x6FE6FF), Hex(0x1E78FF), (c, x, y, s) => IconPainter.Chevron(c, x, y, s, -90));
        AddRound(list, "UI/Arrow_Down", 128, Hex(0x6FE6FF), Hex(0x1E78FF), (c, x, y, s) => IconPainter.Chevron(c, x, y, s, 90));
        Add("UI/SelectedMarker", 112, 112, Ui, 0.5f, 0.5f, c => UiPainter.Badge(c, 112, Hex(0x8CFFB8), Hex(0x14B05A), IconPainter.Check));
        Add("UI/LevelBadge", 112, 112, Ui, 0.5f, 0.5f, c => UiPainter.Badge(c, 112, Hex(0x6FE6FF), Hex(0x1E78FF), null));
        Add("UI/Coin_Soft", 96, 96, Ui, 0.5f, 0.5f, c => IconPainter.CoinSoft(c, 96));
        Add("UI/Coin_Gold", 96, 96, Ui, 0.5f, 0.5f, c => IconPainter.CoinGold(c, 96));
        Add("UI/Heart_Full", 96, 96, Ui, 0.5f, 0.5f, c => IconPainter.Heart(c, 96, full: true));
        Add("UI/Heart_Empty", 96, 96, Ui, 0.5f, 0.5f, c => IconPainter.Heart(c, 96, full: false));
        // Each border is half the bar's height, 24 of 48 here and 32 of 64 for the level bar,
        // which leaves room for fully rounded ends that do not stretch. A bar's back and fill must
        // keep equal sizes and borders to line up.
        AddSized("UI/Bar_Back", 480, 48, Ui, (c, w, h) => UiPainter.BarBack(c, w, h, White.Alpha(0.7f)), Slice.Horizontal(24));
        AddSized("UI/Bar_Fill", 480, 48, Ui, (c, w, h) => UiPainter.BarFill(c, w, h, Hex(0xB8F8FF), Hex(0x1E9AFF)), Slice.Horizontal(24));
        AddSized("UI/LevelBar_Back", 640, 64, Ui, (c, w, h) => UiPainter.BarBack(c, w, h, Frost), Slice.Horizontal(32));
        AddSized("UI/LevelBar_Fill", 640, 64, Ui, (c, w, h) => UiPainter.BarFill(c, w, h, Hex(0xB0FFD8), Hex(0x1EC8A0)), Slice.Horizontal(32));
        Add("UI/Logo", LogoPainter.Width, LogoPainter.Height, Ui, 0.5f, 0.5f, LogoPainter.Paint);
        // The two halves together are 1080 by 1920 pixels, or 11.25 by 20 units at this scale, the
        // same area as a level background.
        AddSized("UI/Curtain_Left", 540, 1920, Ui, (c, w, h) => PromoPainter.Curtain(c, w, h, right: false));
        AddSized("UI/Curtain_Right", 540, 1920, Ui, (c, w, h) => PromoPainter.Curtain(c, w, h, right: true));
        AddSized("UI/AdCard", 720, 1080, Ui, PromoPainter.AdCard);
        AddSized("UI/AdBanner", 1080, 160, Ui, PromoPainter.AdBanner);
        AddSized("UI/Circle", 128, 128, Ui, EffectPainter.Circle);
        AddSized("UI/White", 8, 8, Ui, EffectPainter.White);

        AddSized("Icon", 256, 256, Ui, PromoPainter.AppIcon);
        return list;
    }

    private static void AddButton(List<SpriteAsset> list, string path, int w, int h, SKColor top, SKColor bottom, float radius, float shine = 0.55f)
    {
        // The border must hold the whole rounded corner, so it is the radius plus 16: 40 gives 56,
        // and 64 gives 80. The last side is 8 less. Twice the border must stay below the button's
        // width and height to leave a middle that can stretch, as 112 does within 320 by 128.
        int side = (int)radius + 16;
        list.Add(new SpriteAsset(path, w, h, Ui, 0.5f, 0.5f, (c, _, _) => UiPainter.Button(c, w, h, top, bottom, radius, shine), new Slice(side, side, side, side - 8)));
    }

    /// <summary>
    /// The icon callback gets the canvas and three floats from RoundButton, so IconPainter methods
    /// with that signature can be passed directly, and those needing a further argument are wrapped
    /// in a lambda.
    /// </summary>
    private static void AddRound(List<SpriteAsset> list, string path, int size, SKColor top, SKColor bottom, Action<SKCanvas, float, float, float> icon) =>
        list.Add(new SpriteAsset(path, size, size, Ui, 0.5f, 0.5f, (c, _, _) => UiPainter.RoundButton(c, size, top, bottom, icon)));
}
