using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Scenes;

namespace Stickabout.Game.Travel;

/// <summary>The door into a location: the player touching it goes to the scene it names.</summary>
public class TPLand : Behaviour
{
    /// <summary>The scene this door leads to; a name the build lacks is logged by the host and the player stays.</summary>
    [SceneName]
    public string Location = "";

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag != Tags.Player) return;
        Scenes.Load(Location);
        Log(Location);
    }
}
