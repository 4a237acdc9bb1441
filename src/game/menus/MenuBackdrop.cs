using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Menus;

/// <summary>
/// One menu scene serves as the title and as the pause overlay. The scene is laid out as an overlay,
/// so it never hides the game for a frame: no camera background, a veil that dims the game. As the
/// first scene it turns into the title on start: its sky and backdrop picture, its title-only
/// scenery, no veil. Put it on the scene's camera object.
/// </summary>
public class MenuBackdrop : Behaviour
{
    /// <summary>The camera background when the scene is the title.</summary>
    public Color sky = new(126, 200, 240);
    /// <summary>Shown only when the scene is the title.</summary>
    public GameObject? titleOnly;
    /// <summary>Shown only when the scene lies over a game (the veil that dims it).</summary>
    public GameObject? overlayOnly;

    protected override void Start()
    {
        bool isTitle = Scenes.Active == GameObject.Scene;
        if (isTitle && GameObject.GetComponent<Camera>() is { } camera) camera.Background = sky;
        titleOnly?.SetActive(isTitle);
        overlayOnly?.SetActive(!isTitle);
    }
}
