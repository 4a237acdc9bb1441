using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Menus;

/// <summary>
/// Every button of the title screen and pause overlay, the back buttons of the menus it opens, and
/// the title logo. The role flags set in the scene say which: a click runs the role of each flag set,
/// in the order of the fields below.
/// </summary>
public class MainMenu : Behaviour
{
    public bool isResume = false;
    public bool isStart = false;
    public bool isQuit = false;
    public bool isChar = false;
    public bool isMenu = false;
    public bool isInfo = false;
    public bool isGamemodes = false;
    public bool isSettings = false;
    public bool isLogo = false;
    public bool isSR = false;
    private int select = 0;
    private const string Reload = "true";
    private const string TicTacNoWinner = "0";

    private const int FirstLogo = 1;
    private const int LogoCount = 3;

    // What a platform mode starts with, whatever the last game left behind.
    private const float Running = 1.0f;

    protected override void Start()
    {
        if (isLogo) DrawLogo();
    }

    protected override void Frame()
    {
        // The splash line answers the request and clears it; until then the logo changes every frame.
        if (isLogo && IConstants.getGlobalVar(StoreKeys.SplashReloading) == Reload) DrawLogo();
    }

    protected override void Click()
    {
        if (isResume)
        {
            Scenes.UnloadAsync(SceneNames.MainMenu);
            IConstants.setMap(StoreKeys.Paused, false);
        }
        if (isStart) StartMode();
        if (isQuit) App.Quit();
        if (isChar) Open(SceneNames.NCharacter);
        if (isMenu) Scenes.UnloadAsync(IConstants.getGlobalVar(StoreKeys.OpenMenu) ?? "");
        if (isInfo) Open(SceneNames.Info);
        if (isGamemodes) Open(SceneNames.NGamemodes);
        if (isSettings) Open(SceneNames.NSettings);
        if (isSR) IConstants.setGlobalVar(StoreKeys.SplashReloading, Reload);
    }

    private void DrawLogo()
    {
        select = Random.Range(FirstLogo, FirstLogo + LogoCount);
        string logo = select switch { 1 => "Logo1", 2 => "Logo2", _ => "Logo3" };
        GameObject.GetComponent<UIImage>()!.Sprite = Resources.Sprite(logo, GameObject);
    }

    /// <summary>Starts the chosen mode in its scene; the loads wait for the end of the frame, so the keys written after them are there when the scene starts.</summary>
    private void StartMode()
    {
        IConstants.hashtable[StoreKeys.Jetpack] = false;
        switch (IConstants.gamemode)
        {
            case "Old":
                PlatformReset();
                Scenes.Load(SceneNames.Old);
                break;
            case "Egg":
                PlatformReset();
                Scenes.Load(SceneNames.Hub);
                break;
            case "Tac":
                Scenes.Load(SceneNames.TicTacToe);
                IConstants.setGlobalVar(StoreKeys.TicTacWinner, TicTacNoWinner);
                break;
            case "Ball":
                Scenes.Load(SceneNames.Tennis);
                IConstants.setGlobalObj(StoreKeys.TennisScore, 0);
                break;
            default:
                PlatformReset();
                Scenes.Load(SceneNames.Hub);
                break;
        }
    }

    private void PlatformReset()
    {
        IConstants.inWater = false;
        IConstants.menuVisible = false;
        CharacterMovement.RestoreStartTuning();
        Time.TimeScale = Running;
    }

    private void Open(string overlay)
    {
        IConstants.setGlobalVar(StoreKeys.OpenMenu, overlay);
        Scenes.LoadOnTop(overlay);
    }
}
