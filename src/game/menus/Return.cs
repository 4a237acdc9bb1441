using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Game.Menus;

/// <summary>Back to the title screen, keeping everything as it is.</summary>
public class Return : Behaviour
{
    protected override void Click() => Scenes.Load(SceneNames.MainMenu);
}
