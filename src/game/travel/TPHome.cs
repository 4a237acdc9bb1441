using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.Travel;

/// <summary>
/// The door out of a location: the player touching it goes back to the hub (the forest's door to its
/// path, "Scene7") and leaves an arrival flag named after the location, so the hub's player starts by
/// that location's door.
/// </summary>
public class TPHome : Behaviour
{
    /// <summary>The location this door leads out of: one of the keys of <see cref="Ways"/>, exactly.</summary>
    public string? source;

    /// <summary>Where each location's door leads and the arrival flag it leaves.</summary>
    private static readonly Dictionary<string, (string Scene, string Flag)> Ways = new(StringComparer.Ordinal)
    {
        ["moon"] = (SceneNames.Hub, "moon"),
        ["ballpit"] = (SceneNames.Hub, "ballpit"),
        ["igloo"] = (SceneNames.Hub, "igloo"),
        ["OLD"] = (SceneNames.Hub, "OLD"),
        ["forest"] = (SceneNames.ForestPath, "forest"),
        ["Cake"] = (SceneNames.Hub, "Cake"),
        ["Haunted"] = (SceneNames.Hub, "exithouse"),
        ["Volcano"] = (SceneNames.Hub, "Volcano"),
        ["Well"] = (SceneNames.Hub, "Well"),
        ["3D"] = (SceneNames.Hub, "3D"),
        ["Castle"] = (SceneNames.Hub, "Castle"),
        ["Mine"] = (SceneNames.Hub, "Mine"),
        ["Waterfall"] = (SceneNames.Hub, "Waterfall"),
        ["VarrowHouse"] = (SceneNames.Hub, "VarrowHouse"),
    };

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag != Tags.Player) return;
        if (source is null || !Ways.TryGetValue(source, out var way)) return;
        // The load waits for the end of the frame, so the flag written after it is there when the new scene starts.
        Scenes.Load(way.Scene);
        IConstants.setMap(way.Flag, true);
    }
}
