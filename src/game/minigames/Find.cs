using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The seek marker of hide and seek. In the mode "Seek" the marker of the hider's scene stands where
/// the hider stood, and the player walking into it ends the game; every other marker leaves as its
/// scene starts.
/// </summary>
public class Find : Behaviour
{
    // Taken when the scene is built, which for a load in place is after the hide step of that frame.
    private readonly string scenehide = IConstants.getGlobalVar(HideSeek.SceneKey) ?? "";

    // Removal waits for the end of the frame; a marker on its way out must not be found in that frame.
    private bool gone;

    protected override void Start()
    {
        if (IConstants.gamemode == HideSeek.SeekMode && scenehide == Scenes.ActiveName
            && IConstants.hashtable[HideSeek.PositionKey] is Vector3 spot)
        {
            Transform.Position = spot;
            return;
        }
        gone = true;
        Destroy(GameObject);
    }

    protected override void ContactBegin(Contact2D contact)
    {
        if (contact.OtherTag != Tags.Player || gone) return;
        gone = true;
        Destroy(GameObject);
        Log("found!");
        Scenes.Load(SceneNames.Found);
    }
}
