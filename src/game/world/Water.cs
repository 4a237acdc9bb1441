using Stickabout.Game.State;

namespace Stickabout.Game.World;

/// <summary>
/// Marks in the keyed store that the player is in water while its body touches this one; the
/// player controllers read "inWater" and change how they move.
/// </summary>
public class Water() : PlayerZone(StoreKeys.InWater);
