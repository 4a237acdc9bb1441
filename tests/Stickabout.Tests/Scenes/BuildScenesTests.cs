using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>Every scene of the build, as it ships: a new scene is covered here without a new test.</summary>
public class BuildScenesTests
{
    public static TheoryData<string> Scenes()
    {
        using var game = GameHarness.WithBuildScenes();
        return new(game.Engine.Scenes.Library.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_starts_and_runs_a_second_without_a_failure(string scene)
    {
        using var game = GameHarness.WithBuildScenes().Boot(scene);
        game.Step(60);
        Assert.Equal(scene, game.Engine.Scenes.ActiveName);
        Assert.Empty(game.HostLines);
    }

    private const int SteadyFrames = 240;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_steady_frame_of_the_scene_makes_nothing_beyond_aethers_own(string scene)
    {
        // A real run keeps no log lines, and some behaviours write a line every few frames.
        using var game = GameHarness.WithBuildScenesAsARealRun().Boot(scene);
        game.Step(120); // every start has run and every path of a quiet frame has been taken once
        long aetherBefore = game.Engine.Physics.AetherAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(SteadyFrames);
        long own = GC.GetAllocatedBytesForCurrentThread() - before - (game.Engine.Physics.AetherAllocatedBytes - aetherBefore);
        // The smallest object is 24 bytes, so anything made every frame costs at least that much per frame; what is
        // left below it is an event's (a walker turning, a ball hit), not the steady frame's.
        Assert.True(own < SteadyFrames * 24, $"{own} B in {SteadyFrames} frames: something is made every frame");
    }
}
