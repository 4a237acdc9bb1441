using Stickabout.Host.Objects;

namespace Stickabout.Game.Minigames;

/// <summary>
/// The egg counter of a scene that holds no egg: outside the egg hunt it goes as the scene starts,
/// as the eggs take it away where there are some. Its first frame comes after every start of the
/// scene, so the player's start has written the count by then.
/// </summary>
public class EggCounter : Behaviour
{
    private bool checkedMode;

    protected override void Frame()
    {
        if (checkedMode) return;
        checkedMode = true;
        if (Egg.IsLive) return;
        Egg.EmptyCounter(GameObject);
        Destroy(GameObject);
    }
}
