using Stickabout.Game.State;

namespace Stickabout.Game.World;

/// <summary>
/// Marks in the keyed store that the player wears the jetpack while its body touches this one; the
/// player controllers read "jetpack" and change how they move.
/// </summary>
public class Jetpack() : PlayerZone(StoreKeys.Jetpack);
