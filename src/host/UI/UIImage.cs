using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;

namespace Stickabout.Host.UI;

/// <summary>A picture filling its element's rectangle; without a sprite it draws a tinted block, or nothing when fully transparent.</summary>
public sealed class UIImage : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool PreserveAspect { get; set; } = true;
}
