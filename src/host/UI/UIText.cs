using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Host.UI;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line of text on the canvas. A font size of 0 draws nothing.</summary>
public sealed class UIText : Component
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 30;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
