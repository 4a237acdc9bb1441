/*
 * Checks which parts of the game's state outlive a run and which are dropped. State lives in the
 * static IConstants, so most tests call ProgressKeeper.Start on the first run's log, change values
 * there, and then call Restart, which ends that run and starts another on the same data folder.
 * What IConstants holds after that is what the keeper brought back. Other tests plant or read the
 * file through Save and SavePath, and the last two go through the desktop program and its command
 * line. The keeper has to be started before the changes, since without Start it neither reads nor
 * writes.
 */
using System.Numerics;
using Stickabout.Desktop.Cli;
using Stickabout.Game.Minigames;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.State;

public class ProgressTests : IDisposable
{
    private readonly GameHarness first = GameHarness.WithScenes();
    /// <summary>
    /// Stays null in tests that never begin another run, hence the null check in Dispose.
    /// </summary>
    private GameHarness? second;

    private string SavePath => Path.Combine(first.DataFolder, Save.FileName);

    public void Dispose()
    {
        second?.Dispose();
        first.Dispose();
    }

    /// <summary>Ends the first run as closing the window does and starts the next one on the same data folder.</summary>
    private GameHarness Restart()
    {
        // The tests change values without stepping a frame, so this call gives the keeper its look
        // at them before the run ends.
        ProgressKeeper.AfterFrame();
        ProgressKeeper.Flush();
        // Starting the next run clears the static state, so a value found after Restart can only
        // have come through the file that Start reads.
        second = first.NextRun();
        ProgressKeeper.Start(second.Log);
        return second;
    }

    /// <summary>
    /// Each row gives a key, the value stored under it, and whether it outlives the restart. The
    /// kept values include strings, a bool and an int, so the kind must survive along with the key.
    /// </summary>
    public static TheoryData<string, object?, bool> StoreEntries => new()
    {
        { "man", "lad", true },
        { "UnlockTilly", "true", true },
        { "Barriers", "true", true },
        { "egg-hub-01", "true", true },
        { StoreKeys.TacOpponent, TicTacOpponent.Perfect, true },
        { StoreKeys.Fullscreen, true, true },
        { "MusicVolume", 3, true },
        { "currScene", true, false },
        { "currscene", "NCharacter", false },
        { "jetpack", true, false },
        { "inWater", true, false },
        { "exithouse", true, false },
        { "moon", true, false },
        { "scene", "Castle", false },
        { "Tac5", "Rex", false },
        { "turntactoe", "Rex", false },
        { "WinnerTacToe", "TillyDog", false },
        { "HidePosition", new Vector3(3, 1, 0), false },
        { "ScoreKU", 12, false },
    };

    [Theory]
    [MemberData(nameof(StoreEntries))]
    public void A_restart_keeps_what_was_earned_or_chosen_and_drops_what_belongs_to_one_visit(string key, object? value, bool kept)
    {
        ProgressKeeper.Start(first.Log);
        IConstants.setGlobalObj(key, value);
        Restart();
        Assert.Equal(kept, IConstants.hashtable.ContainsKey(key));
        // Values are compared as objects, so a volume of 3 that came back as the text "3" would
        // fail.
        if (kept) Assert.Equal(value, IConstants.getGlobalObj(key));
    }

    [Fact]
    public void The_egg_count_and_the_mode_are_kept_the_cheat_and_the_roll_are_not()
    {
        ProgressKeeper.Start(first.Log);
        IConstants.eggs = 7;
        IConstants.gamemode = "Egg";
        IConstants.Charcheat = true;
        IConstants.rotation = 90;
        Restart();
        // The cheat and the rotation must show a new run's own values: false instead of true, and
        // 1 instead of 90.
        Assert.Equal((7, "Egg", false, 1), (IConstants.eggs, IConstants.gamemode, IConstants.Charcheat, IConstants.rotation));
    }

    /// <summary>
    /// The first two rows sit on either side of the limit for "egg": 49 eggs are too few, 50 are
    /// enough. "muzzy" depends on the UnlockTilly entry and not on eggs, while "neon" needs
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("egg", 49, "", false)]
    [InlineData("egg", 50, "", true)]
    [InlineData("muzzy", 0, "", false)]
    [InlineData("muzzy", 0, "true", true)]
    [InlineData("neon", 0, "", true)]
    public void A_character_chosen_under_the_cheat_lasts_only_while_it_is_unlocked_without_it(string character, int eggs, string dogFound, bool kept)
    {
        ProgressKeeper.Start(first.Log);
        // The cheat is not carried over, so the next run judges the choice by eggs and unlock
        // entries alone.
        IConstants.Charcheat = true;
        IConstants.setGlobalVar("man", character);
        IConstants.eggs = eggs;
        if (dogFound != "") IConstants.setGlobalVar("UnlockTilly", dogFound);
        var next = Restart();
        Assert.Equal(kept ? character : "", IConstants.getGlobalVar("man"));
        // A dropped choice is reported exactly once in the next run's log, and a kept one not at
        // all.
        Assert.Equal(kept ? 0 : 1, next.HostLines.Count(l => l.Contains($"\"{character}\" is not unlocked")));
    }

    /// <summary>
    /// Other modes, such as "Egg", come back unchanged; "Seek" returns as "Hide", so a round is not
    /// resumed halfway.
    /// </summary>
    [Fact]
    public void A_round_of_hide_and_seek_comes_back_as_hide_and_seek_to_start_again()
    {
        ProgressKeeper.Start(first.Log);
        IConstants.gamemode = "Seek";
        Restart();
        Assert.Equal("Hide", IConstants.gamemode);
    }

    [Fact]
    public void The_reset_empties_the_saved_progress()
    {
        // The reset is a button in a scene, so this test boots a game of its own with something to
        // tap.
        using var game = GameHarness.WithScenes(("Settings", SceneText.With(
            """{ "name": "reset", "ui": { "size": [100, 100], "button": {} }, "behaviours": [{ "class": "ClickEvent" }] }""")),
            ("MainMenu", SceneText.With()));
        game.Boot("Settings");
        ProgressKeeper.Start(game.Log);
        IConstants.setGlobalVar("man", "neon");
        IConstants.setGlobalVar("egg-igloo-02", "true");
        IConstants.eggs = 4;
        IConstants.gamemode = "Egg";
        game.Step();
        // Saves non-empty progress first, so that the empty table read below is the work of the
        // reset and not of a file that never had entries.
        ProgressKeeper.AfterFrame();
        game.Tap("reset");
        ProgressKeeper.AfterFrame();

        var (saved, _) = Save.Read();
        Assert.NotNull(saved);
        // The egg count and the mode are saved as entries of this same table, so zero entries
        // means that neither was written again, although both are still set in memory.
        Assert.Equal(0, saved.Count);
        // The run itself keeps its count and its mode, as the reset always did; the next run starts from none.
        Assert.Equal((4, "Egg"), (IConstants.eggs, IConstants.gamemode));

        // A mode chosen after the reset is kept again.
        IConstants.gamemode = "Ball";
        // "Ball" differs from the "Egg" that was set when the reset came, and that change is what
        // makes the mode worth saving again.
        ProgressKeeper.AfterFrame();
        Assert.Equal("Ball", Save.Read().Table?[Progress.ModeEntry]);
    }

    /// <summary>
    /// The count in memory runs on from 5 to 6, but the keeper was told to forget at 5, so the next
    /// run gets 6 - 5 = 1.
    /// </summary>
    [Fact]
    public void Eggs_found_after_a_reset_count_from_the_reset()
    {
        ProgressKeeper.Start(first.Log);
        IConstants.eggs = 5;
        ProgressKeeper.AfterFrame();
        IConstants.hashtable.Clear();
        ProgressKeeper.Forget();
        IConstants.setGlobalVar("egg-hub-03", "true");
        IConstants.eggs++;
        Restart();
        Assert.Equal(1, IConstants.eggs);
    }

    /// <summary>
    /// The first content is not JSON at all. The second is well formed, but its value does not
    /// match its declared kind, which rejects the whole file and not just that entry.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001binary junk")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"man\", \"kind\": \"int\", \"value\": \"lad\" } ] }")]
    public void A_corrupt_progress_file_starts_fresh_with_one_line_and_keeps_the_file(string content)
    {
        Directory.CreateDirectory(first.DataFolder);
        File.WriteAllText(SavePath, content);
        ProgressKeeper.Start(first.Log);
        Assert.Equal(0, IConstants.hashtable.Count);
        Assert.Single(first.HostLines, l => l.Contains("cannot read the progress", StringComparison.Ordinal));

        // With no new progress, neither a frame nor the closing flush may touch the unreadable
        // file.
        ProgressKeeper.AfterFrame();
        ProgressKeeper.Flush();
        Assert.Equal(content, File.ReadAllText(SavePath));

        // New progress replaces it, and the unreadable file is kept beside.
        IConstants.setGlobalVar("man", "lad");
        ProgressKeeper.AfterFrame();
        Assert.Equal(content, File.ReadAllText(SavePath + ProgressKeeper.SetAsideSuffix));
        Assert.Equal("lad", Save.Read().Table?["man"]);
    }

    /// <summary>
    /// In these rows kind and value agree, so the file itself is readable; the value is only wrong
    /// for its key. That costs the one entry, and the neighbouring "Barriers" must still load.
    /// </summary>
    [Theory]
    [InlineData("man", "\"kind\": \"int\", \"value\": 5", "the saved \"man\" holds a int, not a string")]
    [InlineData(Progress.EggsEntry, "\"kind\": \"int\", \"value\": -3", "the saved egg count (int -3) is not a count")]
    [InlineData(Progress.ModeEntry, "\"kind\": \"bool\", \"value\": true", "the saved mode (bool True) is not a mode name")]
    public void A_saved_value_of_the_wrong_kind_is_left_out_with_one_line(string key, string entry, string line)
    {
        Directory.CreateDirectory(first.DataFolder);
        File.WriteAllText(SavePath, $$"""
            { "format": "stickabout-keyed-store", "version": 1, "entries": [
              { "key": "{{key}}", {{entry}} }, { "key": "Barriers", "kind": "string", "value": "true" } ] }
            """);
        ProgressKeeper.Start(first.Log);
        Assert.Equal("true", IConstants.getGlobalVar("Barriers"));
        Assert.False(IConstants.hashtable.ContainsKey(key));
        Assert.Equal(0, IConstants.eggs);
        Assert.Null(IConstants.gamemode);
        Assert.Single(first.HostLines, l => l.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_keeper_a_run_neither_reads_nor_writes_the_progress()
    {
        IConstants.setGlobalVar("man", "egg");
        // Writes the file directly, without the keeper, so there is saved progress that the next
        // run could wrongly pick up.
        Save.Write(IConstants.hashtable);
        var before = File.ReadAllText(SavePath);
        second = first.NextRun();
        Assert.Equal("", IConstants.getGlobalVar("man"));
        IConstants.setGlobalVar("man", "neon");
        // The keeper was not started for this run, so both calls must leave the file as it is.
        ProgressKeeper.AfterFrame();
        ProgressKeeper.Flush();
        Assert.Equal(before, File.ReadAllText(SavePath));
    }

    [Fact]
    public void Nothing_is_written_while_nothing_kept_changes()
    {
        ProgressKeeper.Start(first.Log);
        IConstants.setGlobalVar("man", "lad");
        ProgressKeeper.AfterFrame();
        // With the file gone, even a write of identical content would show, because it would
        // create the file again.
        File.Delete(SavePath);
        IConstants.setMap("currScene", true);
        IConstants.setMap("jetpack", true);
        ProgressKeeper.AfterFrame();
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_headless_run_with_progress_picks_up_the_character_chosen_in_the_run_before()
    {
        string folder = Path.Combine(first.DataFolder, "xdg");
        string script = Path.Combine(first.DataFolder, "pick-lad.txt");
        string dump = Path.Combine(first.DataFolder, "dump.json");
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block; a null there removes it again.
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
            Directory.CreateDirectory(first.DataFolder);
            File.WriteAllText(script, "3 tap @lad\n");
            Assert.Equal(0, Stickabout.Desktop.Program.Main(["--headless", "--progress", "--scene", "NCharacter", "--script", script, "--frames", "8"]));
            Assert.Equal("lad", IConstants.getGlobalVar("man"));
            // Both runs share this process, so the table is replaced to make sure that "lad" in
            // the second run comes from disk.
            IConstants.hashtable = new KeyedStore();

            Assert.Equal(0, Stickabout.Desktop.Program.Main(["--headless", "--progress", "--frames", "2", "--dump-state", dump]));
            var store = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(dump))!["store"]!;
            Assert.Equal("lad", (string?)store["man"]?["value"]);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    /// <summary>
    /// An empty argument string stands for a plain window run. The fifth row shows that --fresh
    /// wins over --progress.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "--headless")]
    [InlineData(true, "--headless --progress")]
    [InlineData(false, "--fresh")]
    [InlineData(false, "--headless --progress --fresh")]
    [InlineData(false, "--record session.txt")]
    public void Window_runs_keep_the_progress_headless_runs_only_when_asked_fresh_and_recorded_runs_never(bool keeps, string args)
    {
        var options = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(keeps, options.KeepsProgress);
    }
}
