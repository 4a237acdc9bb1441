/*
 * Lets a ball fall on tagged bodies and checks how the score and the ball respond: "Player" adds a
 * point and throws the ball back to height 14, "TXT" sets the score to 0 and leaves the ball
 * lying. The score is an int in the static IConstants store under "ScoreKU", copied to the
 * "dctext" label and to the log. The ball's start zeroes it, so a test that wants another score
 * must write it after the first Step. Most scenes are small built courts, and two tests play the
 * shipped "Scene16".
 */
using System.Numerics;
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Physics;
using Stickabout.Host.UI;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Minigames;

public class TennisTests
{
    private static string Ball(float x, float y) =>
        $$"""{ "name": "ball", "position": [{{x}}, {{y}}, 0], "body": { "type": "dynamic", "colliders": [{ "circle": 0.5 }] }, "behaviours": [{ "class": "TennisTeleport" }] }""";

    /// <summary>
    /// Starts empty and at size 12, so a text at size 30 can only come from a score being written.
    /// </summary>
    private const string ScoreText = """{ "name": "dctext", "ui": { "size": [400, 40], "text": { "text": "", "fontSize": 12 } } }""";

    // A wide slab just under the height the ball is thrown back to, so a hit is followed by the next within a few frames.
    private static string Slab(string tag, float y) =>
        $$"""{ "name": "slab", "tag": "{{tag}}", "position": [0, {{y}}, 0], "body": { "colliders": [{ "box": [12, 1] }] } }""";

    private static GameHarness Court(params string[] objects) =>
        GameHarness.WithScenes(("Court", SceneText.With(objects))).Boot("Court");

    private static UIText Label(GameHarness game) => game.Object("dctext").GetComponent<UIText>()!;

    /// <summary>Steps until the log has <paramref name="count"/> game lines, noting where the ball stood as each was written.</summary>
    private static List<Vector3> StepUntilLines(GameHarness game, int count)
    {
        // The limit of 120 frames for each expected line ends the loop when hits stop coming, and
        // the caller's assertions then fail instead of the test hanging.
        var places = new List<Vector3>();
        for (int frame = 0; frame < count * 120 && game.GameLines.Count() < count; frame++)
        {
            int before = game.GameLines.Count();
            game.Step();
            // The place is read after the whole step, so it is where the ball was put by the
            // touch. Two lines in one frame would give just one place.
            if (game.GameLines.Count() > before) places.Add(game.Object("ball").Transform.Position);
        }
        return places;
    }

    [Fact]
    public void Each_touch_by_the_player_counts_one_more_and_throws_the_ball_back_in_from_above()
    {
        // The slab's top is at 12.9 and the ball comes back at 14, so it has little more than one
        // unit to fall between hits.
        using var game = Court(Ball(0, 13.4f), Slab("Player", 12.4f), ScoreText);
        var texts = new List<string>();
        for (int frame = 0; frame < 400 && texts.Count < 3; frame++)
        {
            game.Step();
            // The label is read in each frame, so a text is kept only when it differs from the
            // last one.
            if (Label(game).Text is { Length: > 0 } text && (texts.Count == 0 || texts[^1] != text)) texts.Add(text);
        }

        Assert.Equal(["Score = 1", "Score = 2", "Score = 3"], texts);
        Assert.Equal(["1", "2", "3"], game.GameLines);
        Assert.Equal(30, Label(game).FontSize);
        Assert.Equal(3, IConstants.getGlobalObj("ScoreKU"));
    }

    [Fact]
    public void The_ball_comes_back_in_at_height_14_anywhere_across_the_court()
    {
        // The slab reaches from -6 to 6, wider than the -4.5 to 4.5 the ball may come back in, so
        // a throw to either edge still lands on it.
        using var game = Court(Ball(0, 13.4f), Slab("Player", 12.4f), ScoreText);
        var places = StepUntilLines(game, 40);

        Assert.Equal(40, places.Count);
        Assert.All(places, p => Assert.InRange(p.X, -4.5f, 4.5f));
        Assert.All(places, p => Assert.Equal((14f, 0f), (p.Y, p.Z)));
        // Spread over the whole width, not bunched: each third of the court gets some.
        Assert.All(new[] { -4.5f, -1.5f, 1.5f }, from => Assert.Contains(places, p => p.X >= from && p.X < from + 3));
    }

    [Fact]
    public void Landing_on_a_txt_body_starts_the_count_again_where_the_ball_lies()
    {
        using var game = GameHarness.WithScenes(("Court", SceneText.With(Ball(2, 1.2f), Slab("TXT", 0), ScoreText)));
        game.Boot("Court");
        game.Step();
        // Set after the first step, since the ball's start would wipe it. A nonzero score is
        // needed to see the landing reset it.
        IConstants.setGlobalObj("ScoreKU", 5);

        StepUntilLines(game, 1);

        Assert.Equal(["0"], game.GameLines);
        Assert.Equal(("Score = 0", 30), (Label(game).Text, Label(game).FontSize));
        Assert.Equal(0, IConstants.getGlobalObj("ScoreKU"));
        // A throw would have put the ball at 14. Staying at or below its starting height of 1.2,
        // with X still 2, shows it was not moved.
        Assert.InRange(game.Object("ball").Transform.Position.Y, 0.4f, 1.2f);
        Assert.Equal(2f, game.Object("ball").Transform.Position.X, 2);
    }

    /// <summary>
    /// Tags are matched by exact case, so "player" and "txt" count as strangers here.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("Untagged")]
    [InlineData("txt")]
    public void A_touch_by_anything_else_changes_nothing(string tag)
    {
        using var game = Court(Ball(2, 1.2f), Slab(tag, 0), ScoreText);
        game.Step();
        IConstants.setGlobalObj("ScoreKU", 5);

        game.Step(60);

        Assert.Empty(game.GameLines);
        Assert.Equal(("", 12), (Label(game).Text, Label(game).FontSize));
        Assert.Equal(5, IConstants.getGlobalObj("ScoreKU"));
        Assert.InRange(game.Object("ball").Transform.Position.Y, 0.4f, 1.2f);
    }

    [Fact]
    public void A_court_without_its_score_text_still_throws_the_ball_back_and_counts()
    {
        using var game = Court(Ball(0, 13.4f), Slab("Player", 12.4f));
        StepUntilLines(game, 1);

        Assert.Equal(["1"], game.GameLines);
        Assert.Equal(14f, game.Object("ball").Transform.Position.Y);
        Assert.Equal(1, IConstants.getGlobalObj("ScoreKU"));
        // With no label to write to, the run leaves one host line, but the count and the throw
        // checked above do not depend on it.
        Assert.Single(game.HostLines);
    }

    [Fact]
    public void The_shipped_court_has_a_bouncing_ball_a_txt_floor_and_counts_hits_in_its_score_text()
    {
        using var game = GameHarness.WithBuildScenes();
        // A leftover score of 9, written before the scene starts, makes the zero shown after the
        // first step meaningful.
        IConstants.setGlobalObj("ScoreKU", 9);
        game.Boot("Scene16").Step();

        var ball = game.Object("ball");
        Assert.NotNull(ball.GetComponent<TennisTeleport>());
        var body = ball.GetComponent<Body2D>()!;
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        var collider = Assert.Single(body.Colliders);
        Assert.IsType<CircleShape>(collider.Shape);
        Assert.True(collider.Restitution > 0);
        Assert.InRange(body.GravityScale, 0.1f, 0.99f);
        Assert.Equal("TXT", game.Object("floor").Tag);
        // The ball's start zeroes the score before the player writes it.
        Assert.Equal("Score 0", Label(game).Text);

        // Drop the ball onto the player's head.
        var man = game.Object("man").Transform.Position;
        ball.Transform.Position = new Vector3(man.X, man.Y + 1.8f, 0);
        // Clears the speed gained since the scene began, so that the ball falls straight down onto
        // the head.
        body.Velocity = Vector2.Zero;
        for (int frame = 0; frame < 120 && IConstants.getGlobalObj("ScoreKU") is 0; frame++) game.Step();

        Assert.Equal("Score = 1", Label(game).Text);
        Assert.Equal(14f, ball.Transform.Position.Y, 1);

        // Sooner or later it lands on the sand and the count starts again.
        for (int frame = 0; frame < 3000 && Label(game).Text != "Score = 0"; frame++) game.Step();
        Assert.Equal("Score = 0", Label(game).Text);
        Assert.Empty(game.HostLines);
    }

    /// <summary>
    /// The shrinking is not even: the first 7.5 units of height take 0.26 off the width, and the
    /// next 12.5 take off only another 0.26.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(7.5f, 0.54f)]
    [InlineData(20f, 0.28f)]
    public void The_shadow_stays_under_the_ball_and_shrinks_as_it_rises(float ballHeight, float width)
    {
        // This ball has no body, so it stays at the given height. The shadow takes its X of 3 and
        // keeps its own Y of 0.5.
        using var game = Court(
            $$"""{ "name": "ball", "position": [3, {{ballHeight}}, 0] }""",
            """{ "name": "shadow", "position": [0, 0.5, 0], "sprite": { "name": "ball" }, "behaviours": [{ "class": "BallShadow", "ball": "ball" }] }""");
        game.Step();

        var shadow = game.Object("shadow");
        Assert.Equal(new Vector3(3, 0.5f, 0), shadow.Transform.Position);
        Assert.Equal(width, shadow.GetComponent<Stickabout.Host.Rendering.SpriteRenderer>()!.Size!.Value.X, 2);
    }

    [Fact]
    public void On_the_shipped_court_a_player_who_runs_under_the_ball_keeps_it_up()
    {
        // The fixed seed makes the places the ball comes back at repeat, so the run does not pass
        // or fail by chance.
        using var game = GameHarness.WithBuildScenes(seed: 7);
        game.Boot("Scene16").Step();
        var ball = game.Object("ball").Transform;
        var man = game.Object("man").Transform;
        int best = 0;
        Key? held = null;
        for (int frame = 0; frame < 60 * 40 && best < 8; frame++)
        {
            // Run toward the ball's shadow, stand still once under it.
            float gap = ball.Position.X - man.Position.X;
            // Within 0.2 units to either side no key is wanted, which keeps the player from
            // jittering left and right under the ball.
            Key? want = gap > 0.2f ? Key.Right : gap < -0.2f ? Key.Left : null;
            if (want != held)
            {
                // The old key is released before the new one goes down, so left and right are not
                // held together.
                if (held is { } old) game.Release(old);
                if (want is { } key) game.Hold(key);
                held = want;
            }
            game.Step();
            // A landing sets the score back to 0, so the highest value is kept apart. A missing
            // score or one that is not an int counts as 0.
            best = Math.Max(best, IConstants.getGlobalObj("ScoreKU") as int? ?? 0);
        }

        Assert.True(best >= 8, $"the best run of hits was {best}");
    }
}
