using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The hide button of hide and seek, live only in the mode "Hide". The C key or a tap on it confirms
/// the hiding place: the player's spot and scene are stored, the mode turns to "Seek" and the seeker
/// starts from the hub.
/// </summary>
public class HideSeek : Behaviour
{
    internal const string HideMode = "Hide";
    internal const string SeekMode = "Seek";
    internal const string PositionKey = "HidePosition";
    internal const string SceneKey = "HideScene";

    // Removal waits for the end of the frame; a button on its way out must not hide in that frame.
    private bool gone;

    protected override void Start()
    {
        if (IConstants.gamemode != HideMode)
        {
            gone = true;
            Destroy(GameObject);
        }
    }

    protected override void Frame()
    {
        if (Input.WentDown(Key.C)) hide();
    }

    protected override void Click() => hide();

    private void hide()
    {
        if (gone) return;
        // Without a player there is no spot to keep: the game stays in the hiding turn.
        var player = FindWithTag(Tags.Player);
        if (player is null) return;
        string scene = Scenes.ActiveName;
        IConstants.hashtable[PositionKey] = player.Transform.Position;
        IConstants.setGlobalVar(SceneKey, scene);
        Log(((Vector3)IConstants.hashtable[PositionKey]!).X);
        IConstants.gamemode = SeekMode;
        Scenes.Load(SceneNames.Hub);
    }
}
