using Stickabout.Game.State;
using Stickabout.Host.Input;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>
/// The short random line under the title. It draws a line as the scene starts, in every frame the
/// Space key is held, and once whenever the splash reload button asks for it.
/// </summary>
public class Splash : Behaviour
{
    public GameObject? textobject;
    private int a = 0;
    private const string Reload = "true";
    private const string Answered = "false";

    /// <summary>The lines by the number drawn; the last number draws no line and the text stays.</summary>
    private static readonly string[] Lines =
    [
        "Text",
        "Test123",
        "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        "Plovant!",
        "Grisbel!",
        "Neobby!",
        "Wash yo hands!",
        "Press play to play!",
        "RGB",
        "New Text",
        "sugar dodododododo",
        "123456789",
    ];

    private const int FirstNumber = 1;
    private const int Numbers = 13;

    protected override void Start()
    {
        splash();
    }

    protected override void Frame()
    {
        if (Input.IsHeld(Key.Space)) splash();
        if (IConstants.getGlobalVar(StoreKeys.SplashReloading) == Reload)
        {
            splash();
            IConstants.setGlobalVar(StoreKeys.SplashReloading, Answered);
        }
    }

    private void splash()
    {
        a = Random.Range(FirstNumber, FirstNumber + Numbers);
        textobject = Find(ObjectNames.Splash);
        var text = textobject!.GetComponent<UIText>()!;
        if (a - FirstNumber < Lines.Length) text.Text = Lines[a - FirstNumber];
    }
}
