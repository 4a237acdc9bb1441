namespace Stickabout.Game.State;

/// <summary>
/// Everything that outlives a scene object: a few flags and counters and the keyed store through
/// which behaviours in different scenes talk. It lives for the whole run; scene loads never touch it.
/// </summary>
public static class IConstants
{
    public static bool inWater = false;
    public static bool jetpack = false;
    public static bool menuVisible = false;
    public static KeyedStore hashtable = new();
    public static KeyedStore globalVar = new();
    public static int rotation = 1;
    public static int eggs = 0;
    public static bool Charcheat = false;
    public static string? gamemode = null;

    /// <summary>Stores a string under <paramref name="val"/>, adding the key or replacing its value.</summary>
    public static void setGlobalVar(string val, string? b) => hashtable[val] = b;

    /// <summary>The string under <paramref name="val"/>, "" when absent; a value of another kind is an invalid cast.</summary>
    public static string? getGlobalVar(string val) => hashtable.ContainsKey(val) ? (string?)hashtable[val] : "";

    public static void setMap(string val, bool b) => hashtable[val] = b;

    /// <summary>The bool under <paramref name="val"/>, false when absent; a stored null is a null reference, another kind an invalid cast.</summary>
    public static bool getMap(string val) => hashtable.ContainsKey(val) && (bool)hashtable[val]!;

    public static void setGlobalObj(string val, object? b) => hashtable[val] = b;

    public static object? getGlobalObj(string val) => hashtable.ContainsKey(val) ? hashtable[val] : null;
}
