namespace Stickabout.Game.Travel;

/// <summary>The follow camera under the name the angled scenes use; it behaves exactly as <see cref="SmoothCamera2D"/>.</summary>
public class SmoothCamera3D : FollowCamera
{
}
