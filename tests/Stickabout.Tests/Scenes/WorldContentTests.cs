/*
 * Reads the scenes as data, without booting them, and checks promises that span the whole build.
 * BehaviourUses flattens the scenes into one list of uses, which each test filters by class name
 * and reads through Field. ReachedFromTitle walks that list as a graph, with scenes as nodes and
 * doors as edges, to tell which scenes a player can get to.
 */
using System.Text.Json;
using Stickabout.Game;
using Stickabout.Game.State;
using Stickabout.Game.Travel;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>What the world as a whole promises: the eggs add up, every door leads somewhere, every behaviour is met in play.</summary>
public class WorldContentTests
{
    private sealed record Use(string Scene, string Object, string Class, JsonElement Entry);

    private static List<Use> BehaviourUses()
    {
        var uses = new List<Use>();
        // The scenes as the loader sees them: the objects of their shared pieces count where they are included.
        using var game = GameHarness.WithBuildScenes();
        foreach (var scene in game.Engine.Scenes.Library.Names)
        {
            foreach (var obj in game.Engine.ExpandedObjects(scene) ?? throw new InvalidOperationException($"{scene} does not read"))
            {
                // An object need not have behaviours; one without them adds nothing to the list.
                if (!obj.TryGetProperty("behaviours", out var list)) continue;
                // Clone detaches the entry from its JSON document, so it stays readable after the
                // harness is disposed.
                foreach (var b in list.EnumerateArray())
                    uses.Add(new Use(scene, obj.GetProperty("name").GetString()!, b.GetProperty("class").GetString()!, b.Clone()));
            }
        }
        return uses;
    }

    /// <summary>
    /// A missing field and a JSON null both give "", which the callers' checks then report with the
    /// scene or key at hand; a value that is not a string throws.
    /// </summary>
    private static string Field(Use use, string name) => use.Entry.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";

    [Fact]
    public void Fifty_counted_eggs_lie_across_the_world_each_with_its_own_key()
    {
        var uses = BehaviourUses();
        var counted = uses.Where(u => u.Class == "Egg").ToList();
        // EggClick keys are not part of the fifty, but they must differ from the counted ones too.
        var keys = uses.Where(u => u.Class is "Egg" or "EggClick").Select(u => Field(u, "egg")).ToList();
        Assert.Equal(50, counted.Count);
        Assert.All(keys, k => Assert.False(string.IsNullOrEmpty(k)));
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Every_door_leads_to_a_scene_of_the_build_or_home_by_a_known_way()
    {
        using var game = GameHarness.WithBuildScenes();
        var library = game.Engine.Scenes.Library;
        var uses = BehaviourUses();
        Assert.All(uses.Where(u => u.Class == "TPLand"), u => Assert.True(library.Contains(Field(u, "Location")), $"{u.Scene}/{u.Object} leads to \"{Field(u, "Location")}\""));
        Assert.All(uses.Where(u => u.Class == "TPHome"), u => Assert.True(DoorTable.BySource(Field(u, "source")) is not null, $"{u.Scene}/{u.Object} goes home by \"{Field(u, "source")}\""));
    }

    /// <summary>Where the title leads: its menus and the first scene of each mode.</summary>
    private static readonly string[] TitleExits =
        [SceneNames.NCharacter, SceneNames.Info, SceneNames.NGamemodes, SceneNames.NSettings, SceneNames.Hub, SceneNames.Old, SceneNames.TicTacToe, SceneNames.Tennis];

    /// <summary>The scenes a player reaches from the title: its exits, then every door, door home and seek marker on the way.</summary>
    private static HashSet<string> ReachedFromTitle(List<Use> uses)
    {
        // The title is marked as reached without being queued, so its own behaviours are not
        // followed; TitleExits lists its ways out instead.
        var reached = new HashSet<string>(StringComparer.Ordinal) { SceneNames.MainMenu };
        var next = new Queue<string>(TitleExits);
        while (next.TryDequeue(out var scene))
        {
            // A scene is expanded only the first time, which ends loops such as hub to igloo and
            // back to the hub.
            if (!reached.Add(scene)) continue;
            foreach (var use in uses.Where(u => u.Scene == scene))
            {
                if (use.Class == "TPLand") next.Enqueue(Field(use, "Location"));
                if (use.Class == "TPHome" && DoorTable.BySource(Field(use, "source")) is { } door) next.Enqueue(door.Scene);
                if (use.Class == "Find") next.Enqueue(SceneNames.Found);
            }
        }
        return reached;
    }

    [Fact]
    public void Every_behaviour_of_the_game_is_met_in_a_scene_a_player_reaches_from_the_title()
    {
        var uses = BehaviourUses();
        var reached = ReachedFromTitle(uses);
        // If this scene could be reached, a behaviour placed only there would pass as met in play.
        Assert.DoesNotContain("WorldTest", reached);
        var used = uses.Where(u => reached.Contains(u.Scene)).Select(u => u.Class).ToHashSet(StringComparer.Ordinal);
        var unused = GameSetup.Catalog().Types.Select(t => t.Name).Where(n => !used.Contains(n)).ToList();
        Assert.True(unused.Count == 0, "met in no scene a player reaches: " + string.Join(", ", unused));
    }
}
