using Stickabout.Desktop.Events;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Feedback;

/// <summary>Scripted play in the shipped scenes: each thing the player does is heard at its frame, and the behaviours' own sounds stay as they were.</summary>
public class ShippedFeedbackTests
{
    [Theory]
    // A walk in the hub: the first step as it starts.
    [InlineData("Scene1", "10 down Right\n70 up Right", 80, "step_grass", 10)]
    [InlineData("Scene1", "80 down Up\n100 up Up", 130, "jump", 80)]
    // The forest door over the path: jump into it going left.
    [InlineData("Scene1", "1 down Left\n20 down Up\n60 up Up\n90 up Left", 100, "door_in", 45)]
    [InlineData("Scene1", "30 press Escape\n60 press Escape", 80, "pause_open", 30)]
    [InlineData("Scene1", "30 press Escape\n60 press Escape", 80, "pause_close", 60)]
    // Tic-tac-toe: the dog takes the top row.
    [InlineData("Scene15", "10 tap @Tac1\n20 tap @Tac4\n30 tap @Tac2\n40 tap @Tac5\n50 tap @Tac3", 60, "win", 51)]
    [InlineData("Scene15", "10 tap @Tac1\n20 tap @Tac4", 30, "mark_dino", 21)]
    [InlineData("MainMenu", "10 tap @characters", 20, "click", 11)]
    public void A_scripted_action_is_heard_at_its_frame(string scene, string script, int frames, string clip, int frame)
    {
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot(scene), script).Run(frames);
        Assert.Contains(run.Sounds, s => s.Clip == clip && s.Frame == frame);
    }

    [Fact]
    public void A_tic_tac_toe_win_gives_marks_for_each_side_and_no_clicks()
    {
        using var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("Scene15"), "10 tap @Tac1\n20 tap @Tac4\n30 tap @Tac2\n40 tap @Tac5\n50 tap @Tac3").Run(60);
        Assert.Equal(["mark_dog", "mark_dino", "mark_dog", "mark_dino", "mark_dog", "win"], run.Sounds.Select(s => s.Clip));
        Assert.Equal([0, 1, 0, 1, 0], run.Seen.Where(s => s.Event.Kind == FeedbackKind.BoardMark).Select(s => s.Event.Side));
    }

    [Fact]
    public void Beaten_by_the_perfect_computer_the_player_hears_a_loss_not_a_win()
    {
        using var game = GameHarness.WithBuildScenes();
        Stickabout.Game.State.IConstants.setGlobalVar("TacOpponent", "perfect");
        // The dog plays carelessly, a tap a second; the computer answers each in under a second.
        var taps = string.Join("\n", new[] { 1, 2, 6, 8, 4, 9, 7, 3, 5 }.Select((n, i) => $"{10 + (i * 60)} tap @Tac{n}"));
        using var run = new FeedbackRun(game.Boot("Scene15"), taps).Run(600);
        Assert.Equal("Rex", Stickabout.Game.State.IConstants.getGlobalVar("WinnerTacToe"));
        Assert.Single(run.Sounds, s => s.Clip == "lose");
        Assert.DoesNotContain(run.Sounds, s => s.Clip == "win");
        Assert.Contains(run.Sounds, s => s.Clip == "mark_dino");
    }
}

/// <summary>Scene loads that are no trip through a door stay quiet as doors.</summary>
public class NoDoorTests
{
    [Fact]
    public void Play_from_the_pause_menu_and_hiding_are_no_door_trips()
    {
        using (var run = new FeedbackRun(GameHarness.WithBuildScenes().Boot("Igloo"), "10 press Escape\n40 tap @play").Run(60))
        {
            Assert.Contains("load Scene1", run.Game.SceneHistory);
            Assert.Empty(run.FramesOf(FeedbackKind.DoorIn).Concat(run.FramesOf(FeedbackKind.DoorOut)));
            Assert.Contains(run.Sounds, s => s.Clip == "pause_open");
        }

        var game = GameHarness.WithBuildScenes();
        Stickabout.Game.State.IConstants.gamemode = "Hide";
        using (var run = new FeedbackRun(game.Boot("Igloo"), "20 press C").Run(40))
        {
            Assert.Equal([20], run.FramesOf(FeedbackKind.Hide));
            Assert.Contains("load Scene1", run.Game.SceneHistory);
            Assert.Empty(run.FramesOf(FeedbackKind.DoorOut));
        }
    }
}
