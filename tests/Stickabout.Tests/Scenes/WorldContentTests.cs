using System.Text.Json;
using Stickabout.Game;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>What the world as a whole promises: the eggs add up, every door leads somewhere, every behaviour is met in play.</summary>
public class WorldContentTests
{
    private sealed record Use(string Scene, string Object, string Class, JsonElement Entry);

    private static readonly string[] HomeSources =
        ["moon", "ballpit", "igloo", "OLD", "forest", "Cake", "Haunted", "Volcano", "Well", "3D", "Castle", "Mine", "Waterfall", "VarrowHouse"];

    private static List<Use> BehaviourUses()
    {
        var uses = new List<Use>();
        // The scenes as the loader sees them: the objects of their shared pieces count where they are included.
        using var game = GameHarness.WithBuildScenes();
        foreach (var scene in game.Engine.Scenes.Library.Names)
        {
            foreach (var obj in game.Engine.ExpandedObjects(scene) ?? throw new InvalidOperationException($"{scene} does not read"))
            {
                if (!obj.TryGetProperty("behaviours", out var list)) continue;
                foreach (var b in list.EnumerateArray())
                    uses.Add(new Use(scene, obj.GetProperty("name").GetString()!, b.GetProperty("class").GetString()!, b.Clone()));
            }
        }
        return uses;
    }

    private static string Field(Use use, string name) => use.Entry.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";

    [Fact]
    public void Fifty_counted_eggs_lie_across_the_world_each_with_its_own_key()
    {
        var uses = BehaviourUses();
        var counted = uses.Where(u => u.Class == "Egg").ToList();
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
        Assert.All(uses.Where(u => u.Class == "TPHome"), u => Assert.Contains(Field(u, "source"), HomeSources));
    }

    [Fact]
    public void Every_behaviour_of_the_game_is_met_somewhere_in_play()
    {
        var used = BehaviourUses().Select(u => u.Class).ToHashSet(StringComparer.Ordinal);
        var unused = GameSetup.Catalog().Types.Select(t => t.Name).Where(n => !used.Contains(n)).ToList();
        Assert.True(unused.Count == 0, "met in no scene: " + string.Join(", ", unused));
    }
}
