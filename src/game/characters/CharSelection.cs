using Stickabout.Game.State;
using Stickabout.Host.Objects;
using Stickabout.Host.UI;

namespace Stickabout.Game.Characters;

/// <summary>
/// A button of the character chooser. Its flags say what a click does; every button also keeps the
/// buttons of the two locked characters usable exactly when choosing them would work. After each
/// click the player "man" is dressed at once for the character now chosen and the place it stands in.
/// </summary>
public class CharSelection : Behaviour
{
    public bool isHack = false;
    public bool isBoomer = false;
    public bool isLad = false;
    public bool isMuzzy = false;
    public bool isNeon = false;
    public bool isEaster = false;
    private string? location = "";
    private const string DogFound = "true";
    private const int EggsToUnlock = 50;

    /// <summary>Whether the character may be chosen now: the two locked ones only once earned, or with the cheat.</summary>
    public static bool IsUnlocked(string? character) => character switch
    {
        "muzzy" => MuzzyUnlocked,
        "egg" => EggUnlocked,
        _ => true,
    };

    private static bool MuzzyUnlocked => IConstants.getGlobalVar(StoreKeys.DogFound) == DogFound || IConstants.Charcheat;
    private static bool EggUnlocked => IConstants.eggs >= EggsToUnlock || IConstants.Charcheat;

    protected override void Start()
    {
        location = IConstants.getGlobalVar(StoreKeys.Place);
    }

    protected override void Frame()
    {
        Find(ObjectNames.MuzzyButton)!.GetComponent<UIButton>()!.Interactable = MuzzyUnlocked;
        Find(ObjectNames.EggButton)!.GetComponent<UIButton>()!.Interactable = EggUnlocked;
    }

    protected override void Click()
    {
        // The cheat comes first, so a cheat button that also names a locked character chooses it.
        if (isHack)
        {
            IConstants.Charcheat = true;
            Log("a");
        }
        if (isBoomer) Choose("boomer", "booma");
        if (isLad) Choose("lad", "lad");
        if (isMuzzy && MuzzyUnlocked) Choose("muzzy", "Muzz Fuzz!");
        if (isNeon) Choose("neon", "Neobby");
        if (isEaster && EggUnlocked) Choose("egg", "eeg");
        setNow();
    }

    /// <summary>Dresses the player "man", if a loaded scene holds one, for the chosen character where it stands.</summary>
    public void setNow()
    {
        if (Find(ObjectNames.Player) is not { } man) return;
        SkinTable.Dress(man, IConstants.getGlobalVar(StoreKeys.Character), location, Resources);
    }

    private void Choose(string character, string line)
    {
        IConstants.setGlobalVar(StoreKeys.Character, character);
        Log(line);
    }
}
