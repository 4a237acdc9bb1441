/*
 * Pins down how the static store behind IConstants behaves: what absent keys give, how values
 * replace one another, and which kinds it accepts. The string, bool and object accessors share one
 * table, so a key written through one can be read through another, and a mismatch shows as an
 * exception. No scene is booted; the harness only provides the starting state.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.State;

public class KeyedStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own harness and
    /// disposes it afterwards.
    /// </summary>
    private readonly GameHarness game = GameHarness.WithScenes();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Absent_keys_read_as_the_defaults_of_each_operation()
    {
        Assert.Equal("", IConstants.getGlobalVar("man"));
        Assert.False(IConstants.getMap("moon"));
        Assert.Null(IConstants.getGlobalObj("ScoreKU"));
        // Reading an absent key must not add an entry.
        Assert.Equal(0, IConstants.hashtable.Count);
    }

    [Fact]
    public void Statics_start_as_the_game_starts()
    {
        Assert.Equal((false, false, false, 1, 0, false, (string?)null),
            (IConstants.inWater, IConstants.jetpack, IConstants.menuVisible, IConstants.rotation, IConstants.eggs, IConstants.Charcheat, IConstants.gamemode));
    }

    [Fact]
    public void Setting_false_after_true_keeps_one_entry_holding_false()
    {
        IConstants.setMap("exithouse", true);
        IConstants.setMap("exithouse", false);
        Assert.False(IConstants.getMap("exithouse"));
        Assert.True(IConstants.hashtable.ContainsKey("exithouse"));
        Assert.Equal(1, IConstants.hashtable.Count);
    }

    [Fact]
    public void A_value_of_another_kind_replaces_the_old_one_and_reads_fail_as_the_game_expects()
    {
        IConstants.setGlobalVar("Barriers", "true");
        IConstants.setMap("Barriers", true);
        Assert.Throws<InvalidCastException>(() => IConstants.getGlobalVar("Barriers"));
        IConstants.setGlobalObj("ScoreKU", 3);
        Assert.Throws<InvalidCastException>(() => IConstants.getMap("ScoreKU"));
        IConstants.setGlobalObj("void", null);
        // Unboxing null to bool throws NullReferenceException, whereas casting null to string
        // simply gives null, as the next line shows.
        Assert.Throws<NullReferenceException>(() => IConstants.getMap("void"));
        Assert.Null(IConstants.getGlobalVar("void"));
        Assert.Equal(3, IConstants.getGlobalObj("ScoreKU"));
    }

    [Fact]
    public void Keys_differ_by_case_and_only_the_five_kinds_can_be_stored()
    {
        IConstants.setMap("currScene", true);
        IConstants.setGlobalVar("currscene", "Info");
        Assert.True(IConstants.getMap("currScene"));
        Assert.Equal("Info", IConstants.getGlobalVar("currscene"));
        // The accepted kinds seen in these tests are string, bool, int, Vector3 and null. A
        // double, below, is refused before anything is stored.
        IConstants.hashtable["HidePosition"] = new Vector3(12.5f, 4, 0);
        Assert.Throws<ArgumentException>(() => IConstants.setGlobalObj("odd", 2.5));
        Assert.False(IConstants.hashtable.ContainsKey("odd"));
    }
}
