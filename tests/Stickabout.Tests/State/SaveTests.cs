/*
 * Checks that the keyed store can be written to a file and read back, and that failures on either
 * side leave the existing data alone. Save works on the static IConstants.hashtable and on a file
 * in the harness's data folder. Failures do not reach the caller as exceptions: they show as one
 * line in the host log, which the tests look for.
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
    /// One entry for each kind the store accepts. The vector has a fraction and a negative part, so
    /// rounding or a lost sign would show after loading.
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
        // The table is swapped for an empty one, so the values checked below can only have come
        // from the file.
        IConstants.hashtable = new KeyedStore();
        Save.Load();
        Assert.Equal("lad", IConstants.getGlobalVar("man"));
        Assert.True(IConstants.getMap("moon"));
        Assert.Equal(7, IConstants.getGlobalObj("ScoreKU"));
        Assert.Equal(new Vector3(12.5f, 4, -1), IConstants.getGlobalObj("HidePosition"));
        // getGlobalObj returns null for an absent key too, so only ContainsKey proves that the
        // null entry was saved.
        Assert.True(IConstants.hashtable.ContainsKey("nothing"));
        Assert.Equal(["save called", "load called"], game.GameLines);
    }

    [Fact]
    public void Load_without_a_file_does_nothing_and_logs_nothing()
    {
        IConstants.setGlobalVar("man", "neon");
        Save.Load();
        Assert.Equal("neon", IConstants.getGlobalVar("man"));
        // Even the "load called" line is missing, so the check for the file comes before the
        // logging.
        Assert.Empty(game.Lines);
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_previous_file_whole()
    {
        FillStore();
        Save.SaveData();
        var before = File.ReadAllText(SavePath);
        // A save goes through a .tmp file next to the real one. A folder of that name blocks it,
        // so the save fails before the real file is touched.
        Directory.CreateDirectory(SavePath + ".tmp"); // the temporary file cannot be created
        IConstants.setGlobalVar("man", "egg");
        Save.SaveData();
        Assert.Equal(before, File.ReadAllText(SavePath));
        Assert.Single(game.HostLines, l => l.Contains("cannot save the game", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, another format name, an unknown
    /// kind, an int whose value is not a number, and a version that is not supported.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001binary junk")]
    [InlineData("{ \"format\": \"somebody-elses\", \"entries\": [] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"Process\", \"value\": \"rm\" } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 1, \"entries\": [ { \"key\": \"x\", \"kind\": \"int\", \"value\": \"seven\" } ] }")]
    [InlineData("{ \"format\": \"stickabout-keyed-store\", \"version\": 9, \"entries\": [] }")]
    public void A_corrupt_or_foreign_file_logs_one_line_and_keeps_the_current_table(string content)
    {
        IConstants.setGlobalVar("man", "boomer");
        Directory.CreateDirectory(game.DataFolder);
        File.WriteAllText(SavePath, content);
        Save.Load();
        Assert.Equal("boomer", IConstants.getGlobalVar("man"));
        // The count shows that the load is all or nothing: neither is the table emptied, nor is an
        // entry from the bad file merged in.
        Assert.Equal(1, IConstants.hashtable.Count);
        Assert.Single(game.HostLines, l => l.Contains("cannot load the saved game", StringComparison.Ordinal));
    }
}
