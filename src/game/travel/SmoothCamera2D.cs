namespace Stickabout.Game.Travel;

/// <summary>The follow camera under the name the side-view scenes use.</summary>
public class SmoothCamera2D : FollowCamera
{
}
