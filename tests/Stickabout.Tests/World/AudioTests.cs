/*
 * Drops a box onto a block that carries the Audio behaviour and checks the sounds the harness
 * recorded. Speaker holds the bare word ONSTART, so it is not valid JSON until a test replaces
 * that word with true or false.
 */
using System.Numerics;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.World;

public class AudioTests
{
    private const string Speaker = """{ "name": "speaker", "position": [0, 0], "body": { "colliders": [ { "box": [4, 1] } ] }, "behaviours": [ { "class": "Audio", "impact": "impact", "onStart": ONSTART } ] }""";

    private static string Faller(string tag) =>
        $$"""{ "name": "faller", "tag": "{{tag}}", "position": [0, 1.5], "body": { "type": "dynamic", "colliders": [ { "box": [1, 1] } ] } }""";

    [Fact]
    public void On_start_it_plays_once_at_its_own_place_and_never_on_contact()
    {
        using var game = GameHarness.WithScenes(("S", SceneText.With(Speaker.Replace("ONSTART", "true"), Faller("Player")))).Boot("S");

        game.Step(60);

        var sound = Assert.Single(game.Sounds);
        // Frame 1 comes before the box has crossed its gap of 0.5 (its bottom at 1.0, the
        // speaker's top at 0.5), so this sound cannot come from the contact.
        Assert.Equal(("impact", 1, Vector3.Zero), (sound.Clip, sound.Frame, sound.Position));
    }

    [Theory]
    [InlineData("Player", 2)]    // a box landing flat touches at two points: one sound for each
    [InlineData("TXT", 0)]
    [InlineData("player", 0)]
    public void Otherwise_it_plays_for_each_point_where_the_player_touches_it(string tag, int sounds)
    {
        using var game = GameHarness.WithScenes(("S", SceneText.With(Speaker.Replace("ONSTART", "false"), Faller(tag)))).Boot("S");

        game.Step(60);

        Assert.Equal(sounds, game.Sounds.Count);
        // With no sounds this passes without running the lambda, so Sounds[0] is not read from an
        // empty list.
        Assert.All(game.Sounds, s => Assert.Equal(game.Sounds[0].Frame, s.Frame));
        Assert.Empty(game.HostLines);
    }
}
