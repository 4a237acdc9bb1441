/*
 * Checks that Save writes the keyed store to a file and reads it back, and that a failed save or
 * load does no damage. The store is the static IConstants.hashtable, so round-trip tests replace
 * it with a new KeyedStore between saving and loading; otherwise the old values would still be
 * there to satisfy the assertions. The failure tests plant something bad at SavePath, call Load,
 * and expect the table in memory to be unchanged and one line in the host log.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.State;

public class SaveTests : IDisposable
{
    private readonly GameHarness game = GameHarness.WithScenes();

    private string SavePath => Path.Combine(game.DataFolder, Save.FileName);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stores a string, a bool, an int, a position and a null, so one round trip covers them all.
    /// The position's coordinates are exact as floats and can be compared without a tolerance.
    /// </summary>
    private static void FillStore()
    {
        IConstants.setGlobalVar("man", "lad");
        IConstants.setMap("moon", true);
        IConstants.setGlobalObj("ScoreKU", 7);
        IConstants.hashtable["HidePosition"] = new Vector3(12.5f, 4, -1);
        IConstants.setGlobalObj("nothing", null);
    }

    [Fact]
    public void The_store_survives_a_save_and_a_load_with_every_kind_intact()
    {
        FillStore();
        Save.SaveData();
        IConstants.hashtable = new KeyedStore();
        Save.Load();
        Assert.Equal("lad", IConstants.getGlobalVar("man"));
        Assert.True(IConstants.getMap("moon"));
        Assert.Equal(7, IConstants.getGlobalObj("ScoreKU"));
        Assert.Equal(new Vector3(12.5f, 4, -1), IConstants.getGlobalObj("HidePosition"));
        // Looks for the key itself, because a null entry has to come back as an entry and not
        // merely read as null.
        Assert.True(IConstants.hashtable.ContainsKey("nothing"));
        // The whole list is compared, so a save and a load must each log their one line and
        // nothing more.
        Assert.Equal(["save called", "load called"], game.GameLines);
    }

    [Fact]
    public void Load_without_a_file_does_nothing_and_logs_nothing()
    {
        IConstants.setGlobalVar("man", "neon");
        Save.Load();
        Assert.Equal("neon", IConstants.getGlobalVar("man"));
        Assert.Empty(game.Lines);
    }

    /// <summary>
    /// Save goes through a temporary file beside the real one. When that step fails, the saved file
    /// must still hold "lad" although the table in memory already says "egg".
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_previous_file_whole()
    {
        FillStore();
        Save.SaveData();
        var before = File.ReadAllText(SavePath);
        Directory.CreateDirectory(SavePath + ".tmp"); // the temporary file cannot be created
        IConstants.setGlobalVar("man", "egg");
        Save.SaveData();
        Assert.Equal(before, File.ReadAllText(SavePath));
        Assert.Single(game.HostLines, l => l.Contains("cannot save the game", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows cover text that is no JSON, a foreign format, an unsupported version, fields of the
    /// wrong JSON type, an unknown kind, values that do not fit their kind, and an empty file. Two
    /// are about range: 1e10 is above the largest int, 2147483647, and 1e39 is above the largest
    /// float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001binary junk")]
    [InlineData("{ \"format\": \"somebody-elses\", \"entries\": [] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"Process\", \"value\": \"rm\" } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"int\", \"value\": \"seven\" } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 9, \"entries\": [] }")]
    [InlineData("{ \"format\": 7, \"version\": 1, \"entries\": [] }")]
    [InlineData("{ \"format\": { \"a\": 1 }, \"version\": 1, \"entries\": [] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": \"1\", \"entries\": [] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": { \"v\": 1 }, \"entries\": [] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1.5, \"entries\": [] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": 3, \"kind\": \"int\", \"value\": 1 } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": [], \"value\": 1 } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"string\", \"value\": 5 } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"bool\", \"value\": \"true\" } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"int\", \"value\": 1e10 } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"position\", \"value\": [\"NaN\", 0, 0] } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"position\", \"value\": [1e39, 0, 0] } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"position\", \"value\": [1, 2] } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": { \"x\": 1 } }")]
    [InlineData("")]
    public void A_corrupt_or_foreign_file_logs_one_line_and_keeps_the_current_table(string content)
    {
        IConstants.setGlobalVar("man", "boomer");
        Directory.CreateDirectory(game.DataFolder);
        File.WriteAllText(SavePath, content);
        Save.Load();
        Assert.Equal("boomer", IConstants.getGlobalVar("man"));
        // A count of one shows that nothing from the bad file was added before it was refused.
        Assert.Equal(1, IConstants.hashtable.Count);
        Assert.Single(game.HostLines, l => l.Contains("cannot load the saved game", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first column picks a case of the switch in the test below and the second is the reason
    /// its log line must give. The size row is a single byte over the cap, the smallest file that
    /// must be refused.
    /// </summary>
    public static TheoryData<string, string> BadPlaces => new()
    {
        { "folder", "is a folder, not a file" },
        { "dangling link", "is a link to \"" },
        { "link to a device", "is empty or not a regular file" },
        { "pipe", "is empty or not a regular file" },
        { "over the cap", $"is {Save.MaxFileBytes + 1} bytes, more than the {Save.MaxFileBytes} bytes allowed" },
        { "not UTF-8", "is not UTF-8 text" },
    };

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public void A_save_file_that_is_no_readable_text_logs_one_line_and_keeps_the_current_table(string kind, string expected)
    {
        IConstants.setGlobalVar("man", "boomer");
        Directory.CreateDirectory(game.DataFolder);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(SavePath); break;
            case "dangling link": File.CreateSymbolicLink(SavePath, Path.Combine(game.DataFolder, "gone")); break;
            case "link to a device":
                // On a system without this device the row ends here with nothing checked.
                if (!File.Exists("/dev/zero")) return;
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "pipe":
                // Opening a pipe for reading normally waits for a writer, and none comes here, so
                // Load has to turn it away without waiting on it.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", SavePath)) mkfifo.WaitForExit(30_000);
                break;
            case "over the cap":
                // Setting the length gives the file its size without writing that many bytes.
                using (var big = File.Create(SavePath)) big.SetLength(Save.MaxFileBytes + 1);
                break;
            // In UTF-8, 0xc3 starts a two-byte character, and 0x28 cannot be its second byte.
            case "not UTF-8": File.WriteAllBytes(SavePath, [(byte)'{', 0xc3, 0x28, (byte)'}']); break;
        }
        Save.Load();
        Assert.Equal("boomer", IConstants.getGlobalVar("man"));
        Assert.Equal(1, IConstants.hashtable.Count);
        // No filter here: this must be the only host line, whatever its text.
        var line = Assert.Single(game.HostLines);
        Assert.Contains("cannot load the saved game", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bad entries are dropped while saving because Load refuses a whole file over one such
    /// position, which would lose "man" too.
    /// </summary>
    [Fact]
    public void A_position_that_is_not_finite_is_left_out_of_the_save_with_one_line_and_the_rest_is_kept()
    {
        IConstants.setGlobalVar("man", "lad");
        IConstants.hashtable["HidePosition"] = new Vector3(float.NaN, 1, 0);
        IConstants.hashtable["Far"] = new Vector3(float.PositiveInfinity, 0, 0);
        Save.SaveData();
        IConstants.hashtable = new KeyedStore();
        Save.Load();
        Assert.Equal(["man"], IConstants.hashtable.Keys);
        // Two bad positions, NaN and infinity, give one line each.
        Assert.Equal(2, game.HostLines.Count(l => l.Contains("its position is not a finite number", StringComparison.Ordinal)));
    }
}
