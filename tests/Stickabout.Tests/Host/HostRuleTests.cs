/*
 * Pins down the order in which the host runs hooks, loads and unloads scenes, removes objects and
 * reports failures. Each test describes objects whose Probe acts in a chosen frame, steps the game
 * and compares the log. GameLines holds what the behaviours wrote, HostLines the messages of the
 * host itself and SceneHistory the scene changes. Many tests depend on the order of objects in the
 * scene text, because hooks run in that order within a frame.
 */
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Host;

public class HostRuleTests
{
    /// <summary>
    /// Extra fields follow the class name directly, so they must begin with a comma. The active
    /// flag is spelled out because C# would print a bool as "True", which is not valid JSON.
    /// </summary>
    private static string Probe(string name, string extra = "", bool active = true) =>
        $$"""{ "name": "{{name}}", "active": {{(active ? "true" : "false")}}, "behaviours": [{ "class": "Probe"{{extra}} }] }""";

    private static GameHarness Game(params (string, string)[] scenes) => GameHarness.WithScenes(scenes);

    [Fact]
    public void Every_start_of_a_fresh_scene_runs_before_any_frame_hook()
    {
        using var game = Game(("A", SceneText.With(Probe("one"), Probe("two")))).Boot("A");
        game.Step(2);
        // No label is set, so Probe logs the object names. Both starts and the first frame hooks
        // fall into the first step.
        Assert.Equal(["Start one", "Start two", "Frame one 1", "Frame two 1", "Frame one 2", "Frame two 2"], game.GameLines);
    }

    [Fact]
    public void Frame_hooks_run_while_time_is_stopped()
    {
        // Time stops inside frame 1, so frames 2 and 3 can only be logged if hooks ignore the time
        // scale.
        using var game = Game(("A", SceneText.With(Probe("p", """, "atFrame": 1, "action": "timescale 0" """)))).Boot("A");
        game.Step(3);
        Assert.Contains("Frame p 3", game.GameLines);
        Assert.Equal(0f, game.Engine.Time.DeltaTime);
    }

    [Fact]
    public void A_load_in_place_waits_for_the_frame_to_end_and_the_hook_runs_on()
    {
        // The object "later" comes after the asker, so its frame line shows whether the rest of
        // scene A still runs once the load has been requested.
        using var game = Game(
            ("A", SceneText.With(Probe("asker", """, "atFrame": 1, "action": "load B" """), Probe("later"))),
            ("B", SceneText.With(Probe("newcomer")))).Boot("A");
        game.Step(2);
        // The line "after load B asker" shows that the call returns to its hook. In the second
        // step the newcomer gets its start and its first frame, and A's objects get nothing more.
        Assert.Equal(
            ["Start asker", "Start later", "Frame asker 1", "after load B asker", "Frame later 1", "Start newcomer", "Frame newcomer 1"],
            game.GameLines);
        Assert.Equal(["B"], game.Engine.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void A_load_on_top_at_once_is_there_for_lookups_in_the_same_hook_and_starts_next_frame()
    {
        // The seeker's hook runs after the asker's in the same frame, so it finds the guest only
        // if the load on top is immediate. B is written without SceneText.With and so brings no
        // second camera.
        using var game = Game(
            ("A", SceneText.With(Probe("asker", """, "atFrame": 1, "action": "top B" """), Probe("seeker", """, "atFrame": 1, "action": "find guest" """))),
            ("B", """{ "objects": [{ "name": "guest", "behaviours": [{ "class": "Probe" }] }] }""")).Boot("A");
        game.Step(2);
        // The guest's start waits for the second step, where it comes before the frame hooks. Its
        // own frame hook then runs after those of scene A.
        Assert.Equal(
            ["Start asker", "Start seeker", "Frame asker 1", "after top B asker", "Frame seeker 1", "found guest", "after find guest seeker",
             "Start guest", "Frame asker 2", "Frame seeker 2", "Frame guest 1"],
            game.GameLines);
        // Loading on top leaves the active scene as it was.
        Assert.Equal("A", game.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Asynchronous_loads_and_unloads_take_effect_in_a_later_frame()
    {
        // Object a asks for the load in frame 1 and object b for the unload in frame 3, which
        // leaves frame 2 for the guest to start.
        using var game = Game(
            ("A", SceneText.With(Probe("a", """, "atFrame": 1, "action": "top-async B", "logFrames": false """), Probe("b", """, "atFrame": 3, "action": "unload B", "logFrames": false """))),
            ("B", """{ "objects": [{ "name": "guest", "behaviours": [{ "class": "Probe", "logFrames": false }] }] }""")).Boot("A");
        game.Step(1);
        // B is listed by the end of the step that asked for it, but its objects have not started
        // yet.
        Assert.Equal(["A", "B"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        Assert.DoesNotContain("Start guest", game.GameLines);
        game.Step(1);
        Assert.Contains("Start guest", game.GameLines);
        game.Step(1);
        Assert.Equal(["A"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        // The history proves that each request was carried out exactly once and in this order.
        Assert.Equal(["load A", "add B", "unload B"], game.SceneHistory);
    }

    [Theory]
    [InlineData("unload Nowhere")]
    [InlineData("unload A")]
    public void Unloading_a_scene_not_loaded_or_the_last_one_changes_nothing(string action)
    {
        // A is the only scene loaded, so one case names a scene that is not there and the other
        // would leave the game with no scene at all.
        using var game = Game(("A", SceneText.With(Probe("p", $$""", "atFrame": 1, "action": "{{action}}" """)))).Boot("A");
        game.Step(3);
        Assert.Equal(["A"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        // The refusal is silent: neither case may write a host message.
        Assert.Empty(game.HostLines);
    }

    [Fact]
    public void A_removed_object_finishes_its_hook_is_still_found_that_frame_and_gone_the_next()
    {
        // The goner comes first, so the looker searches later in the same frame in which the goner
        // was destroyed. The third object repeats the search one frame later and must find
        // nothing.
        using var game = Game(("A", SceneText.With(
            Probe("goner", """, "atFrame": 1, "action": "destroy" """),
            Probe("looker", """, "atFrame": 1, "action": "find goner", "logFrames": false """),
            Probe("late", """, "atFrame": 2, "action": "find goner", "logFrames": false """)))).Boot("A");
        game.Step(2);
        Assert.Contains("after destroy goner", game.GameLines);
        Assert.Contains("found goner", game.GameLines);
        Assert.Contains("missing goner", game.GameLines);
        Assert.DoesNotContain("Frame goner 2", game.GameLines);
        Assert.False(game.Exists("goner"));
    }

    [Fact]
    public void Lookups_see_only_active_objects_and_hidden_objects_get_no_hooks()
    {
        using var game = Game(("A", SceneText.With(
            Probe("sleeper", active: false),
            Probe("looker", """, "atFrame": 1, "action": "find sleeper", "logFrames": false """)))).Boot("A");
        game.Step(2);
        Assert.Contains("missing sleeper", game.GameLines);
        // The text "sleeper 1" would catch a frame line. The start line is compared as a whole,
        // because the looker's own lines also contain the word "sleeper".
        Assert.DoesNotContain(game.GameLines, l => l.Contains("sleeper 1", StringComparison.Ordinal) || l == "Start sleeper");
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_place_and_stops_only_itself()
    {
        // The "throw" action looks up an object that does not exist and calls a method on the null
        // result.
        using var game = Game(("A", SceneText.With(
            Probe("faulty", """, "atFrame": 1, "action": "throw" """),
            Probe("healthy")))).Boot("A");
        game.Step(2);
        var failure = Assert.Single(game.HostLines);
        Assert.Contains("NullReferenceException in Probe.Frame on 'faulty' in A", failure, StringComparison.Ordinal);
        // The exception leaves Act before its closing log line, so that line must be absent.
        Assert.DoesNotContain("after throw faulty", game.GameLines);
        Assert.Contains("Frame healthy 1", game.GameLines);
        // A hook that failed is not switched off; the same object gets its next frame.
        Assert.Contains("Frame faulty 2", game.GameLines);
    }

    [Fact]
    public void A_scene_that_cannot_load_leaves_the_current_scenes_running()
    {
        // Broken is in the library but has a number for a name, while Missing is not in the
        // library at all. The two loads therefore fail in different ways, one in frame 1 and one
        // in frame 2.
        using var game = Game(
            ("A", SceneText.With(Probe("p", """, "atFrame": 1, "action": "load Broken", "logFrames": false """), Probe("q", """, "atFrame": 2, "action": "load Missing", "logFrames": false """))),
            ("Broken", "{ \"objects\": [ { \"name\": 3 } ] }")).Boot("A");
        game.Step(3);
        Assert.Equal(["A"], game.Engine.Scenes.Loaded.Select(s => s.Name));
        Assert.Contains(game.HostLines, l => l.Contains("cannot load scene \"Broken\"", StringComparison.Ordinal));
        Assert.Contains(game.HostLines, l => l.Contains("cannot load scene \"Missing\": no scene of that name", StringComparison.Ordinal));
    }
}
