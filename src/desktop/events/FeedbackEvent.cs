using System.Numerics;

namespace Stickabout.Desktop.Events;

/// <summary>Something a player does or sees that the front end answers with a sound, a puff or a flash.</summary>
public enum FeedbackKind
{
    Step,
    Jump,
    Land,
    Roll,
    DoorIn,
    DoorOut,
    Trampoline,
    Rocket,
    WaterIn,
    WaterOut,
    JetpackLift,
    EggFound,
    BoardMark,
    BoardWin,
    BoardDraw,
    BallHit,
    BallLost,
    Hide,
    Found,
    Unlock,
    PauseOpen,
    PauseClose,
    ButtonPress,
    /// <summary>The computer's dino won the board against the player.</summary>
    BoardLoss,
    /// <summary>The player touches lava, a flame or a bumping hazard, or a brick breaks (<see cref="FeedbackEvent.Strength"/> 2).</summary>
    Hazard,
}

/// <summary>What the player stands on, as far as the feet can hear it.</summary>
public enum GroundKind
{
    None,
    Grass,
    Snow,
    Stone,
    Wood,
    Candy,
    Sand,
}

/// <summary>
/// One event of a frame. <see cref="Position"/> is in world units, or in the UI's screen pixels (from the
/// bottom left) when <see cref="OnScreen"/> (buttons, the board). <see cref="Strength"/> is the kind's own measure: the
/// fall height of a landing, the climb speed of a rocket or a jetpack, 1 elsewhere. <see cref="Side"/>
/// tells the two players of the board apart (0 the dog, 1 the dino).
/// </summary>
public readonly record struct FeedbackEvent(
    FeedbackKind Kind,
    Vector2 Position,
    float Strength = 1f,
    GroundKind Ground = GroundKind.None,
    int Side = 0,
    bool OnScreen = false);
