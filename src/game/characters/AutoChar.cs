using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Characters;

/// <summary>
/// Shows the chosen character's everyday sprite on its object in every frame, so a picture of the
/// character follows each choice at once. Before any choice it keeps the sprite the scene gave it.
/// </summary>
public class AutoChar : Behaviour
{

    protected override void Frame()
    {
        if (SkinTable.BaseOf(IConstants.getGlobalVar(StoreKeys.Character)) is not { } sprite) return;
        GameObject.GetComponent<SpriteRenderer>()!.Sprite = Resources.Sprite(sprite, GameObject);
    }
}
