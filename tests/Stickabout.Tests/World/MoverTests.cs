/*
 * Follows the two movers that run on their own, the ghost drifting between its markers and the
 * flame flipping its face. The tests record the position or angles after each frame and check the
 * whole course, not just its end. Frames last a sixtieth of a second, so a ghost of speed 3 covers
 * 0.05 on each axis per frame. The last test stops time to tell what runs on the clock from what
 * counts frames.
 */
using System.Numerics;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.World;

public class MoverTests
{
    private const string Ghost = """{ "name": "ghost", "position": [0, 0], "body": { "type": "kinematic", "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Ghost", "speed": 3 }] }""";

    // Tall walls, so the ghost meets each one side on, wherever on its diagonal it is.
    private static string Wall(string name, string tag, float x) =>
        $$"""{ "name": "{{name}}", "tag": "{{tag}}", "position": [{{x}}, 0], "body": { "colliders": [{ "box": [1, 40] }] } }""";

    private const string Fire = """{ "name": "fire", "position": [0, 0], "body": { "colliders": [{ "box": [1, 1] }] }, "behaviours": [{ "class": "Fire" }] }""";

    private static readonly Vector3 Mirrored = new(0, 180, 0);

    [Fact]
    public void A_ghost_floats_down_left_to_its_first_marker_and_up_right_to_its_second_and_back()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ghost, Wall("left", "Tree1", -4), Wall("right", "Tree2", 4)))).Boot("A");
        var ghost = game.Object("ghost").Transform;

        var xs = new List<float>();
        // 240 frames hold a full round: 60 to reach the left marker, 120 across to the right one,
        // and 60 on the way down again.
        for (int i = 0; i < 240; i++)
        {
            game.Step();
            var p = ghost.Position;
            Assert.Equal(p.X, p.Y, 4);
            xs.Add(p.X);
        }

        // Edges meet at x = ±3; a frame's step of overlap at most before it turns.
        Assert.True(xs[0] < 0, "it starts towards the lower left");
        // The wall's near edge is at -4 + 0.5 = -3.5 and the ghost reaches 0.5 from its centre, so
        // they meet at -3; the bound of -3.1 leaves two frames' travel.
        Assert.InRange(xs.Min(), -3.1f, -2.95f);
        Assert.InRange(xs.Max(), 2.95f, 3.1f);
        Assert.True(xs.IndexOf(xs.Min()) < xs.IndexOf(xs.Max()));
        Assert.True(xs[^1] < xs[^2], "after the second marker it heads down again");
        Assert.Equal(Vector3.Zero, ghost.EulerAngles);
    }

    [Fact]
    public void A_ghost_passes_through_markers_it_does_not_know()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ghost, Wall("left", "tree1", -4)))).Boot("A");

        game.Step(120);

        // 120 frames of 0.05 make 6, well past the wall at -4, so an unknown tag neither turns nor
        // blocks the ghost.
        Assert.Equal(-6f, game.Object("ghost").Transform.Position.X, 2);
    }

    [Fact]
    public void A_flame_shows_its_mirrored_face_for_two_seconds_and_its_plain_face_for_ten_frames()
    {
        using var game = GameHarness.WithScenes(("A", SceneText.With(Fire))).Boot("A");

        var runs = new List<(bool Mirrored, int Frames)>();
        for (int i = 0; i < 400; i++)
        {
            game.Step();
            bool mirrored = game.Object("fire").Transform.EulerAngles == Mirrored;
            // Collapses the frames into runs: the same face as before lengthens the last run, a
            // change opens a new one.
            if (runs.Count > 0 && runs[^1].Mirrored == mirrored) runs[^1] = (mirrored, runs[^1].Frames + 1);
            else runs.Add((mirrored, 1));
        }

        // Half a second mirrored as the game begins, then plain and mirrored in turn.
        Assert.True(runs[0].Mirrored);
        Assert.InRange(runs[0].Frames, 29, 30);
        // The last run of a kind may be cut short by the end of the loop, so it is left out here
        // and in the next check.
        Assert.All(runs.Where(r => !r.Mirrored).SkipLast(1), r => Assert.Equal(10, r.Frames));
        Assert.All(runs.Skip(1).Where(r => r.Mirrored).SkipLast(1), r => Assert.InRange(r.Frames, 119, 121));
        // The flame writes "terst" once for each plain frame; the check after it shows that
        // nothing else was written.
        Assert.Equal(runs.Where(r => !r.Mirrored).Sum(r => r.Frames), game.GameLines.Count(l => l == "terst"));
        Assert.Equal(game.GameLines.Count(), game.GameLines.Count(l => l == "terst"));
    }

    [Fact]
    public void Paused_time_holds_the_ghost_still_and_the_flame_mirrored_once_its_plain_frames_are_done()
    {
        // The pause falls inside the flame's first plain phase (frames 30 to 40).
        const string Pauser = """{ "name": "pauser", "behaviours": [{ "class": "Probe", "logFrames": false, "atFrame": 33, "action": "timescale 0" }] }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(Ghost, Fire, Pauser))).Boot("A");
        game.Step(34);
        var ghostAt = game.Object("ghost").Transform.Position;

        game.Step(300);

        Assert.Equal(ghostAt, game.Object("ghost").Transform.Position);
        Assert.Equal(Mirrored, game.Object("fire").Transform.EulerAngles);
        // All ten plain frames were still counted although time stopped during them, so that phase
        // counts frames. The mirrored phase waits on the clock, which is why the flame then stays
        // mirrored.
        Assert.Equal(10, game.GameLines.Count(l => l == "terst"));
    }
}
