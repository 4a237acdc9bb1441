/*
 * Holds the table of sprite names and pixel sizes that the rest of the tool works from. Build
 * joins the name lists below, the game's skin table and FigureFrames.Names into Sprites, which
 * Generator draws and ContactSheets lays out. Lists of plain names get one shared size in Build,
 * while the tuple lists carry a size per sprite. Adding a sprite means adding its name here and
 * registering a painter under the same name.
 */
using Stickabout.ArtGen.Characters;
using Stickabout.Game.Characters;

namespace Stickabout.ArtGen.Core;

/// <summary>One image the game loads, with the exact pixel size the engine expects.</summary>
internal sealed record SpriteEntry(string Name, int Width, int Height, bool Opaque = false);

/// <summary>
/// Every file the game loads. The generator draws exactly these, and --verify checks them.
/// Sizes are in pixels; world art is 100 pixels per world unit.
/// </summary>
internal static class Manifest
{
    public const int CharacterWidth = 100;
    public const int CharacterHeight = 200;

    public static readonly string[] Sounds = ["chime", "impact", "takeoff", "click", "jump", "win", "splash"];

    /// <summary>
    /// Each is 100x100, one world unit square. The "ground_" prefix is what puts a name on the
    /// tiles contact sheet.
    /// </summary>
    public static readonly string[] GroundTiles =
    [
        "ground_grass", "ground_dirt", "ground_snow", "ground_ice", "ground_rock", "ground_dark", "ground_candy",
        "ground_moon", "ground_stone", "ground_wood", "ground_old", "ground_mine", "ground_sand",
    ];

    /// <summary>
    /// Each is 200x50, which is 2 by 0.5 world units.
    /// </summary>
    public static readonly string[] Platforms =
        ["platform_wood", "platform_stone", "platform_cake", "platform_ice", "platform_cloud", "platform_metal"];

    public static readonly string[] Doors =
    [
        "door_forest", "door_waterfall", "door_well", "door_ballpit", "door_moon", "door_haunted", "door_igloo", "door_3d",
        "door_cake", "door_castle", "door_house", "door_volcano", "door_mine", "door_space", "door_home",
    ];

    public static readonly string[] Icons =
    [
        "icon_play", "icon_resume", "icon_quit", "icon_chars", "icon_info", "icon_modes", "icon_settings", "icon_back",
        "icon_reload", "icon_lock", "icon_cheat",
    ];

    public static readonly string[] Modes = ["mode_explore", "mode_old", "mode_egg", "mode_hide", "mode_tac", "mode_ball"];

    /// <summary>
    /// Each is 1920x1080 and opaque, and ContactSheets recognises backgrounds by that flag and
    /// their width, not by the "bg_" prefix.
    /// </summary>
    public static readonly string[] Backgrounds =
    [
        "bg_meadow", "bg_snow", "bg_space", "bg_moon", "bg_night", "bg_candy", "bg_volcano", "bg_cave", "bg_castle",
        "bg_forest", "bg_waterfall", "bg_menu", "bg_old", "bg_court", "bg_board", "bg_house",
    ];

    /// <summary>
    /// Width and height in pixels, so the car at 300x150 is 3 by 1.5 world units. IsWorldArt
    /// searches this list too, so a name added here counts as world art.
    /// </summary>
    private static readonly (string Name, int W, int H)[] Props =
    [
        ("egg_hunt", 60, 80), ("egg_click", 60, 80), ("tree_marker", 150, 300), ("ghost", 100, 120), ("flame", 80, 120),
        ("trampoline", 200, 60), ("rocket", 120, 300), ("water", 100, 100), ("waterfall", 100, 100), ("jetpack", 100, 100),
        ("brick", 100, 100), ("blue_door", 100, 250), ("zombie", 100, 200), ("barrier", 100, 200), ("spikes", 100, 50),
        ("pickaxe", 80, 80), ("rain_drop", 30, 50), ("dog", 120, 100), ("nana", 60, 100), ("car", 300, 150),
        ("bed", 250, 100), ("quicksand", 100, 100), ("lava", 100, 100), ("ball", 100, 100), ("pit_ball_red", 50, 50),
        ("pit_ball_blue", 50, 50), ("pit_ball_yellow", 50, 50), ("pit_ball_green", 50, 50), ("hide_button", 120, 120),
        ("seek_marker", 100, 100), ("boss", 300, 300), ("boss_head", 150, 150), ("rail", 100, 30), ("sign", 150, 150),
        ("well", 300, 250), ("cloud", 300, 150), ("star", 40, 40), ("crater", 200, 60), ("snowman", 120, 200),
        ("candy", 80, 80), ("cake_tower", 250, 250), ("house", 400, 400), ("igloo", 400, 250), ("castle_tower", 300, 500),
        ("volcano_mountain", 600, 400), ("mine_entrance", 400, 300), ("crooked_house", 400, 500), ("net", 20, 150),
        ("explosion", 150, 150), ("seat", 100, 100), ("moon_flag", 100, 150),
    ];

    private static readonly (string Name, int W, int H)[] Ui =
    [
        ("joystick_base", 240, 240), ("joystick_knob", 110, 110), ("button_jump", 160, 160), ("button_duck", 160, 160),
        ("button_panel", 400, 110), ("button_round", 110, 110), ("panel", 800, 600), ("check", 64, 64), ("white", 4, 4),
        ("Y", 128, 128), ("N", 128, 128),
        ("Logo1", 900, 260), ("Logo2", 900, 260), ("Logo3", 900, 260),
    ];

    /// <summary>
    /// ContactSheets picks these out by the "TicTac" prefix or by exact name, so a new board sprite
    /// with another name must be added there as well.
    /// </summary>
    private static readonly (string Name, int W, int H)[] Board =
    [
        ("TillyDog", 160, 160), ("Rex", 160, 160), ("invisible", 16, 16), ("board_back", 480, 480), ("TicTac", 480, 480),
        ("TicTac1", 480, 480), ("TicTac2", 480, 480), ("TicTac3", 480, 480), ("TicTac4", 480, 480),
        ("TicTac5", 480, 480), ("TicTac6", 480, 480), ("TicTac7", 480, 480), ("TicTac8", 480, 480),
    ];

    /// <summary>Every distinct character sprite, read from the game's own skin table; some cells share a file.</summary>
    public static IReadOnlyList<string> CharacterSprites { get; } =
    [
        .. SkinTable.Characters
            .SelectMany(c => SkinTable.Locations.Select(l => SkinTable.Lookup(c, l)!.Value.Worn).Prepend(SkinTable.BaseOf(c)!))
            .Distinct(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Must stay below the lists and CharacterSprites. Static initialisers run from top to bottom,
    /// so if this came first Build would read null lists and the type would fail to load.
    /// </summary>
    public static IReadOnlyList<SpriteEntry> Sprites { get; } = Build();

    /// <summary>What the title screen draws, packed on a small atlas page of its own so the first frame waits for little.</summary>
    public static readonly HashSet<string> TitleSprites = new(StringComparer.Ordinal)
    {
        "Logo1", "Logo2", "Logo3", "button_panel", "panel", "white",
        "icon_chars", "icon_info", "icon_modes", "icon_play", "icon_quit", "icon_reload", "icon_resume", "icon_settings",
    };

    /// <summary>Ground, platforms, doors and props: what the world's scenes are built of.</summary>
    public static bool IsWorldArt(string name) =>
        GroundTiles.Contains(name) || Platforms.Contains(name) || Doors.Contains(name) || Props.Any(p => p.Name == name);

    /// <summary>
    /// True only for names from the skin table. Poses from FigureFrames have the same size but do
    /// not count unless that table lists them too.
    /// </summary>
    public static bool IsCharacter(string name) => CharacterSprites.Contains(name, StringComparer.Ordinal);

    private static List<SpriteEntry> Build()
    {
        // A name should occur only once across all the lists, since it is both the painter's key
        // and the file name, and two entries would have parallel jobs writing one file.
        var all = new List<SpriteEntry>();
        // CharacterSprites is already distinct, so a file shared by several skin cells gets a
        // single entry.
        all.AddRange(CharacterSprites.Select(n => new SpriteEntry(n, CharacterWidth, CharacterHeight)));
        all.AddRange(FigureFrames.Names.Select(n => new SpriteEntry(n, CharacterWidth, CharacterHeight)));
        all.AddRange(GroundTiles.Select(n => new SpriteEntry(n, 100, 100)));
        all.AddRange(Platforms.Select(n => new SpriteEntry(n, 200, 50)));
        all.AddRange(Doors.Select(n => new SpriteEntry(n, 150, 250)));
        all.AddRange(Props.Select(p => new SpriteEntry(p.Name, p.W, p.H)));
        // The last argument is the Opaque flag: "white" is the only sprite from this list drawn
        // without transparency.
        all.AddRange(Ui.Select(p => new SpriteEntry(p.Name, p.W, p.H, p.Name == "white")));
        all.AddRange(Icons.Select(n => new SpriteEntry(n, 96, 96)));
        all.AddRange(Modes.Select(n => new SpriteEntry(n, 200, 200)));
        all.AddRange(Board.Select(p => new SpriteEntry(p.Name, p.W, p.H)));
        all.AddRange(Backgrounds.Select(n => new SpriteEntry(n, 1920, 1080, Opaque: true)));
        return all;
    }
}
