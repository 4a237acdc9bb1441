/*
 * Holds the exact strings by which behaviours load scenes, recognise what touched them and look up
 * objects. TPHome, for instance, compares a contact's tag with Tags.Player, then loads a scene
 * from SceneNames. The comparisons are case-sensitive, so a changed value must match the scene
 * data too.
 */
namespace Stickabout.Game.State;

/// <summary>The scenes that behaviours load by name.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string NCharacter = "NCharacter";
    public const string Info = "Info";
    public const string NGamemodes = "NGamemodes";
    public const string NSettings = "NSettings";
    public const string Hub = "Scene1";
    public const string Old = "Scene2";
    public const string Moon = "Scene4";
    public const string ForestPath = "Scene7";
    public const string Found = "Scene14";
    public const string TicTacToe = "Scene15";
    public const string Tennis = "Scene16";
}

/// <summary>The tags that behaviours test or look up.</summary>
public static class Tags
{
    /// <summary>
    /// Tags must stay compile-time constants, because AutoMove, Ghost and Fire use them as case
    /// labels and KillBrick in a pattern.
    /// </summary>
    public const string Player = "Player";
    public const string Tree1 = "Tree1";
    public const string Tree2 = "Tree2";
    public const string Nana = "nana";
    public const string Txt = "TXT";
    public const string Pick = "Pick";
    public const string Explosion = "Explosion";
    public const string Quicksand = "quicksand";
    public const string Lava = "lava";
    public const string Car = "Car";
    public const string Bed = "Bed";
    public const string Water = "water";
    public const string Land = "land";
}

/// <summary>The scene objects that behaviours look up by name.</summary>
public static class ObjectNames
{
    public const string JumpButton = "JumpButton";
    public const string DuckButton = "DuckButton";
    public const string ScoreText = "dctext";
    /// <summary>
    /// An object name, separate from the tag "Player"; MenuMove uses the same text as a store key
    /// for the chosen character.
    /// </summary>
    public const string Player = "man";
    public const string MuzzyButton = "Image3";
    public const string EggButton = "Image4";
    public const string Splash = "Splash";
}
