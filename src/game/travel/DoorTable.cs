using System.Numerics;
using Stickabout.Game.State;

namespace Stickabout.Game.Travel;

/// <summary>
/// One row per location door: the <c>source</c> its door home carries, the scene that door loads,
/// the arrival flag it leaves and where the player then comes back. <see cref="TPHome"/> reads the
/// first three columns; the player's scene entry reads the last two, in this order.
/// </summary>
public static class DoorTable
{
    /// <param name="Source">the <c>source</c> of the location's <see cref="TPHome"/>, compared exactly</param>
    /// <param name="Scene">the scene the door home loads</param>
    /// <param name="Flag">the arrival flag it leaves true</param>
    /// <param name="Arrival">where the player stands in that scene when the flag is read</param>
    public readonly record struct Door(string Source, string Scene, string Flag, Vector3 Arrival);

    /// <summary>
    /// The haunted house's row is tested before <see cref="Arrivals"/> and does not end the search,
    /// so a door flag left set as well still decides where the player stands.
    /// </summary>
    public static readonly Door HouseExit = new("Haunted", SceneNames.Hub, StoreKeys.HouseExit, new(-64, 0, 0));

    /// <summary>Every other door, in the order the scene entry tests their flags; the first set wins.</summary>
    public static readonly IReadOnlyList<Door> Arrivals = new Door[]
    {
        new("moon", SceneNames.Hub, "moon", new(2, 39, 0)),
        new("ballpit", SceneNames.Hub, "ballpit", new(28, 10, 0)),
        new("igloo", SceneNames.Hub, "igloo", new(-95, -1, 0)),
        new("OLD", SceneNames.Hub, "OLD", new(-5, 1, 0)),
        new("forest", SceneNames.ForestPath, "forest", new(-5, 1, 0)),
        new("Cake", SceneNames.Hub, "Cake", new(-136, 1, 0)),
        new("Volcano", SceneNames.Hub, "Volcano", new(144, 1, 0)),
        new("Well", SceneNames.Hub, "Well", new(32, 1, 0)),
        new("3D", SceneNames.Hub, "3D", new(-109, 1, 0)),
        new("Castle", SceneNames.Hub, "Castle", new(-150, 7, 0)),
        new("Mine", SceneNames.Hub, "Mine", new(152, 1, 0)),
        new("Waterfall", SceneNames.Hub, "Waterfall", new(-14, -3, 0)),
        new("VarrowHouse", SceneNames.Hub, "VarrowHouse", new(-165, 1, 0)),
    };

    /// <summary>The door whose home carries <paramref name="source"/>, exactly as written; null for none.</summary>
    public static Door? BySource(string? source)
    {
        if (source is null) return null;
        if (source == HouseExit.Source) return HouseExit;
        foreach (var door in Arrivals)
            if (door.Source == source) return door;
        return null;
    }
}
