/*
 * Plays each route from the hub scene by scene: a script is fed frame by frame until the active
 * scene changes, the change is compared with the path, and the next script starts again at frame
 * 1. Routes holds the data and RoutesAndBarriers doubles it for the one test. All legs run in the
 * same harness, so flags and other state carry over from one scene to the next as in play. At the
 * end the player must stand at the arrival point of the door it last came through.
 */
using System.Numerics;
using Stickabout.Desktop.Cli;
using Stickabout.Game.State;
using Stickabout.Game.Travel;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>
/// From the hub's start to every place of the world and back through its door home, with the moves
/// a player has. Each route is data: the scenes it passes and one input script per scene on the way
/// (frames count from that scene's first frame), in the format of the command line's scripts.
/// </summary>
public class WorldRouteTests
{
    /// <summary>Most doors home are a walk west from where a location starts.</summary>
    private const string HomeWest = "1 down Left";

    /// <summary>
    /// The keys let go between legs; a route that uses another key needs it added here, or it stays
    /// held into the next scene.
    /// </summary>
    private static readonly Key[] Keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.A, Key.S, Key.D];

    /// <summary>
    /// Each row is the place, the path, one script per step of the path, and the flag of the door
    /// used last. Space has four scenes and so three scripts, and shares the flag "moon" with
    /// Scene4 because both come home by the same door. The place need not be next to last: Forest
    /// ends in Scene7, one scene on.
    /// </summary>
    public static TheoryData<string, string, string[], string> Routes => new()
    {
        { "Igloo", "Scene1 > Igloo > Scene1", ["1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1565 up Left; 1565 down Up; 1569 up Up", HomeWest], "igloo" },
        { "Scene4", "Scene1 > Scene4 > Scene1", ["1 down Right; 120 down Up; 151 up Up; 153 up Right; 743 down Left; 829 up Left; 829 down Up; 832 up Up", HomeWest], "moon" },
        { "Space", "Scene1 > Scene4 > Space > Scene1", ["1 down Right; 120 down Up; 151 up Up; 153 up Right; 743 down Left; 829 up Left; 829 down Up; 832 up Up", "1 down Right; 521 down Up; 641 up Up; 1001 up Right; 1001 down Left; 1060 up Left", HomeWest], "moon" },
        { "BallPit", "Scene1 > BallPit > Scene1", ["1 down Right; 141 down Up; 171 up Up; 547 up Right; 547 down Up; 550 up Up", HomeWest], "ballpit" },
        { "CakeLand", "Scene1 > CakeLand > Scene1", ["1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 2068 down Up; 2098 up Up; 2300 down Up; 2330 up Up; 2427 up Left; 2427 down Up; 2430 up Up", HomeWest], "Cake" },
        { "Forest", "Scene1 > Forest > Scene7", ["1 down Left; 59 up Left; 59 down Up; 63 up Up", "1 down Right; 251 down Up; 281 up Up; 376 down Up; 406 up Up; 1035 up Right"], "forest" },
        { "Scene7", "Scene1 > Forest > Scene7 > Scene1", ["1 down Left; 59 up Left; 59 down Up; 63 up Up", "1 down Right; 251 down Up; 281 up Up; 376 down Up; 406 up Up; 1035 up Right", "1 down Right; 88 down Up; 118 up Up; 309 up Right; 309 down Up; 312 up Up"], "OLD" },
        { "HauntedHouse", "Scene1 > HauntedHouse > Scene1", ["1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1041 up Left; 1041 down Up; 1044 up Up", HomeWest], "exithouse" },
        { "Volcano", "Scene1 > Volcano > Scene1", ["1 down Right; 141 down Up; 171 up Up; 1274 down Up; 1304 up Up; 1465 down Up; 1495 up Up; 2084 down Up; 2124 up Up; 2235 down Up; 2275 up Up; 2457 up Right; 2457 down Up; 2460 up Up", HomeWest], "Volcano" },
        { "Well", "Scene1 > Well > Scene1", ["1 down Right; 141 down Up; 171 up Up; 439 down Up; 489 up Up; 551 up Right; 551 down Up; 555 up Up", HomeWest], "Well" },
        { "ThreeD", "Scene1 > ThreeD > Scene1", ["1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 1934 up Left; 1934 down Up; 1937 up Up", HomeWest], "3D" },
        { "Castle", "Scene1 > Castle > Scene1", ["1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 2068 down Up; 2098 up Up; 2300 down Up; 2330 up Up; 2566 down Up; 2596 up Up; 2655 down Up; 2685 up Up; 2744 down Up; 2774 up Up; 2831 down Up; 2861 up Up; 2902 up Left; 2902 down Up; 2905 up Up", HomeWest], "Castle" },
        { "Mine", "Scene1 > Mine > Scene1", ["1 down Right; 141 down Up; 171 up Up; 1274 down Up; 1304 up Up; 1465 down Up; 1495 up Up; 2084 down Up; 2124 up Up; 2235 down Up; 2275 up Up; 2616 up Right; 2616 down Up; 2619 up Up", HomeWest], "Mine" },
        { "Waterfall", "Scene1 > Waterfall > Scene1", ["1 down Left; 159 down Up; 189 up Up; 420 up Left; 421 down Right; 447 up Right; 448 down Up; 450 up Up", HomeWest], "Waterfall" },
        { "VarrowHouse", "Scene1 > VarrowHouse > Scene1", ["1 down Left; 159 down Up; 189 up Up; 373 down Up; 403 up Up; 1195 down Up; 1225 up Up; 1735 down Up; 1765 up Up; 1825 down Up; 1855 up Up; 2068 down Up; 2098 up Up; 2300 down Up; 2330 up Up; 2566 down Up; 2596 up Up; 2655 down Up; 2685 up Up; 2744 down Up; 2774 up Up; 2831 down Up; 2861 up Up; 3166 up Left; 3166 down Up; 3169 up Up", HomeWest], "VarrowHouse" },
    };

    /// <summary>Each route with the barriers down and up: they close shortcuts, never the way.</summary>
    public static TheoryData<string, string, string[], string, bool> RoutesAndBarriers
    {
        get
        {
            // The fifteen routes become thirty cases, and both cases of a route use the same
            // scripts, so a barrier must not block any of them.
            var data = new TheoryData<string, string, string[], string, bool>();
            foreach (var row in Routes)
                foreach (var barriers in new[] { false, true })
                    data.Add((string)row[0], (string)row[1], (string[])row[2], (string)row[3], barriers);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(RoutesAndBarriers))]
    public void A_player_walks_from_the_hub_start_to_the_place_and_home_again(string place, string path, string[] legs, string arrivalFlag, bool barriers)
    {
        var scenes = path.Split(" > ");
        // A path of n scenes has n - 1 changes; a row with a script too many or too few fails
        // here, before anything is played.
        Assert.Equal(scenes.Length - 1, legs.Length);
        Assert.Contains(place, scenes);
        using var game = GameHarness.WithBuildScenes();
        if (barriers) IConstants.setGlobalVar(StoreKeys.Barriers, "true");
        game.Boot(scenes[0]);
        for (int leg = 0; leg < legs.Length; leg++)
        {
            var script = InputScript.Parse(legs[leg].Replace("; ", "\n"));
            // Taken before the first step of the leg, as the loop below ends when the active scene
            // is no longer this one.
            string here = game.Engine.Scenes.ActiveName;
            // The 600 frames give ten more seconds to a key that is still held. HomeWest has its
            // only entry at frame 1, so the walk west may last until frame 601. Once the scene
            // changes the rest of the script is dropped, since its frames belong to the scene just
            // left.
            for (int frame = 1; frame <= script.LastFrame + 600 && game.Engine.Scenes.ActiveName == here; frame++)
            {
                script.Feed(game.Engine, frame);
                game.Step();
            }
            // A leg can end with keys still down: HomeWest never lifts Left, and a door may open
            // before the final "up Up" is fed. Without the release the player would start the next
            // scene already moving.
            foreach (var key in Keys) game.Release(key);
            // This catches both a leg that ran out of frames and one that went through the wrong
            // door; the message tells them apart by the scene it ended in.
            Assert.True(scenes[leg + 1] == game.Engine.Scenes.ActiveName, $"leg {leg + 1} of the way to {place} ended in {game.Engine.Scenes.ActiveName} at {game.Object("man").Transform.Position}");
        }
        // A few frames let the last scene place the player at its door before the position is
        // read.
        game.Step(5);

        // HouseExit is held apart from the Arrivals table, so its flag is tried first; a flag
        // found in neither makes Single throw.
        var door = arrivalFlag == DoorTable.HouseExit.Flag ? DoorTable.HouseExit : DoorTable.Arrivals.Single(d => d.Flag == arrivalFlag);
        var at = game.Object("man").Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Y), new(door.Arrival.X, door.Arrival.Y)) < 0.5f, $"came back at {at}, not at {door.Arrival}");
        Assert.Empty(game.HostLines);
    }
}
