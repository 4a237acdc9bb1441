/*
 * Boots the scene behind each door with that door's flag already set, then checks where the player
 * stands and whether walking on leads back through a door. Doors is the one source of cases: Flags
 * and Walks turn it into theory rows that carry only the flag, and Door looks the entry up again.
 * Arrive does the set-up for both tests, and its caller disposes the harness.
 */
using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Game.Travel;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>
/// Coming back through every door of the door table: the player stands at that door's arrival point,
/// clear of every door, and can walk on either way, with the barriers up or down, without being pulled back in.
/// </summary>
public class ArrivalTests
{
    private const int EightSeconds = 8 * 60;

    /// <summary>
    /// Door finds its entry with Single, so a flag that occurs twice here, HouseExit's included,
    /// throws instead of testing the wrong door.
    /// </summary>
    private static IEnumerable<DoorTable.Door> Doors => DoorTable.Arrivals.Prepend(DoorTable.HouseExit);

    public static TheoryData<string> Flags => new(Doors.Select(d => d.Flag));

    public static TheoryData<string, Key, bool> Walks
    {
        get
        {
            var data = new TheoryData<string, Key, bool>();
            foreach (var door in Doors)
                foreach (var key in new[] { Key.Left, Key.Right })
                    foreach (var barriers in new[] { false, true })
                        data.Add(door.Flag, key, barriers);
            return data;
        }
    }

    private static DoorTable.Door Door(string flag) => Doors.Single(d => d.Flag == flag);

    private static GameHarness Arrive(DoorTable.Door door, bool barriers = false)
    {
        var game = GameHarness.WithBuildScenes();
        if (barriers) IConstants.setGlobalVar(StoreKeys.Barriers, "true");
        // The flag must be set before Boot, because it is what tells the starting scene which
        // arrival point to use.
        IConstants.setMap(door.Flag, true);
        return game.Boot(door.Scene);
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_player_comes_back_standing_at_its_door_and_the_flag_is_used_up(string flag)
    {
        var door = Door(flag);
        using var game = Arrive(door);
        game.Step(90);
        var at = game.Object("man").Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Y), new(door.Arrival.X, door.Arrival.Y)) < 0.1f, $"arrived at {door.Arrival} but stands at {at}");
        Assert.False(IConstants.getMap(flag));
        // The boot's own load is the one entry allowed; a second would mean a door took the player
        // during the 90 frames.
        Assert.Equal([$"load {door.Scene}"], game.SceneHistory);
        Assert.Empty(game.HostLines);
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walking_on_from_the_arrival_point_for_eight_seconds_enters_no_door(string flag, Key way, bool barriers)
    {
        var door = Door(flag);
        using var game = Arrive(door, barriers);
        game.Hold(way);
        game.Step(EightSeconds);
        Assert.True(game.SceneHistory.Count == 1, $"walking {way} from {door.Arrival}: {string.Join(", ", game.SceneHistory)}");
    }
}
