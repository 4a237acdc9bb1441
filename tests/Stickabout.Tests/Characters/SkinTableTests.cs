/*
 * Checks which sprite a character key and a location give, both for the player at its start and
 * for a portrait that follows the choice. The expected table is written out in Cells and fed
 * through a booted scene, so the lookup is tested by its visible result. Scene objects begin with
 * the sprite "seat", which stays in place when no row matches. Tests of the player set the
 * IConstants keys before Boot, because it dresses and logs when it starts; the portrait test
 * changes them between frames.
 */
using Stickabout.Game.State;
using Stickabout.Host.Rendering;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Characters;

public class SkinTableTests
{
    /// <summary>A player "man" that the scene gives the sprite "seat", so an untouched sprite shows.</summary>
    private static string Man(string? location) =>
        $$"""{ "name": "man", "sprite": { "name": "seat" }, "behaviours": [{ "class": "Char"{{(location is null ? "" : $", \"location\": \"{location}\"")}} }] }""";

    /// <summary>
    /// A missing sprite becomes "(none)", so a failed comparison names it instead of throwing.
    /// </summary>
    private static string SpriteOf(GameHarness game, string name) =>
        game.Object(name).GetComponent<SpriteRenderer>()!.Sprite?.Name ?? "(none)";

    /// <summary>
    /// Builds the cases from one row per character key. Column 0 is the base sprite, expected with
    /// no location and with the unknown "moon"; the rest follow the locations array. With six rows
    /// of ten cases and five extra ones, that makes 65.
    /// </summary>
    public static TheoryData<string, string?, string> Cells()
    {
        var data = new TheoryData<string, string?, string>();
        // The order must match the sprite columns, shifted by one: "Castle" is index 5, so for
        // "lad" it takes sprites[6], "KingLad". A new location needs a new column at the same
        // place in every row.
        string[] locations = ["igloo", "space", "spook", "Cake", "Ball", "Castle", "Mine", "Real"];
        var rows = new (string Key, string[] Sprites)[]
        {
            ("lad", ["lad2", "ladsanta", "SpaceLad", "spookladdoot", "CakeLad", "Rainbow", "KingLad", "buildr", "JeanDude"]),
            ("boomer", ["boomer", "mansanta", "SpaceBoomer", "StickmanHalloween", "CakeMate", "Rainbowdude", "King", "Builder", "Real"]),
            ("", ["boomer", "mansanta", "SpaceBoomer", "StickmanHalloween", "CakeMate", "Rainbowdude", "King", "Builder", "Real"]),
            ("muzzy", ["muzzy", "snomuzzy", "SpaceMuz", "scaremuzz", "Cakemuzzy", "Tennis", "KingTilly", "buildrdog", "muzzy"]),
            ("neon", ["neon", "neonsanta", "Neobby", "pumpkina", "Cakemuzzy", "BlueCircle", "KingSquare", "Miner", "RealCube"]),
            ("egg", ["LongChick", "santastic", "Astro", "SpookChick", "Cakein", "SuperChicken", "KingChicken", "Mine", "ChickMan"]),
        };
        foreach (var (key, sprites) in rows)
        {
            data.Add(key, null, sprites[0]);
            data.Add(key, "moon", sprites[0]);
            for (int i = 0; i < locations.Length; i++) data.Add(key, locations[i], sprites[i + 1]);
        }
        // Location keys match exactly, case included.
        data.Add("lad", "cake", "lad2");
        data.Add("boomer", "IGLOO", "boomer");
        // The trailing space makes this an unknown location, so the base sprite is expected.
        data.Add("egg", "Mine ", "LongChick");
        // A key without a row leaves the sprite the scene gave.
        data.Add("Boomer", "igloo", "seat");
        data.Add("tilly", null, "seat");
        return data;
    }

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_player_starts_dressed_for_the_chosen_character_where_it_stands(string character, string? location, string expected)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Man(location))));
        // For the empty key nothing is written, so that row covers a game in which no character
        // was chosen; it expects the same sprites as "boomer".
        if (character.Length > 0) IConstants.setGlobalVar("man", character);
        game.Boot("A").Step();
        Assert.Equal(expected, SpriteOf(game, "man"));
    }

    [Theory]
    [InlineData("Castle", "Castle")]
    [InlineData(null, null)]
    public void The_player_records_its_place_and_logs_the_character(string? location, string? recorded)
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Man(location))));
        // A leftover place is planted first, so the null case proves that the player overwrites it
        // even when it has no location.
        IConstants.setGlobalVar("scene", "igloo");
        game.Boot("A").Step();
        // ContainsKey tells a key stored with null from one that was removed; the null comparison
        // alone could not.
        Assert.True(IConstants.hashtable.ContainsKey("scene"));
        Assert.Equal(recorded, IConstants.hashtable["scene"]);
        // Nothing chosen yet: the key reads as the empty line.
        Assert.Equal([""], game.GameLines);
    }

    [Fact]
    public void A_portrait_follows_every_choice_in_the_same_frame_and_keeps_its_own_sprite_before_any()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(
            """{ "name": "portrait", "sprite": { "name": "seat" }, "behaviours": [{ "class": "AutoChar" }] }"""))).Boot("A");
        game.Step(2);
        Assert.Equal("seat", SpriteOf(game, "portrait"));

        var seen = new List<string>();
        // The order carries the test: "" and "Real" come after "lad" in the same game, so the last
        // sprite has something to persist from. "Real" is a location and a sprite name, but not a
        // character key.
        foreach (var key in new[] { "egg", "lad", "", "Real" })
        {
            IConstants.setGlobalVar("man", key);
            game.Step();
            seen.Add(SpriteOf(game, "portrait"));
        }
        // Only base sprites; "" and unknown keys leave the last one.
        Assert.Equal(["LongChick", "lad2", "lad2", "lad2"], seen);
    }
}
