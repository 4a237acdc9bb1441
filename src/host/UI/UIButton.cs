using Stickabout.Host.Objects;

namespace Stickabout.Host.UI;

/// <summary>
/// Makes a UI element clickable. A button that is not interactable takes no clicks and no pointer
/// presses and is drawn dimmed. <see cref="OnClick"/> names an extra public operation to call.
/// </summary>
public sealed class UIButton : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>A parameterless operation of a behaviour on the same object, checked when the scene loads.</summary>
    public Action? OnClick { get; set; }

    /// <summary>The binding as the scene file wrote it ("Class.Method"), for the dump and the editor.</summary>
    public string? OnClickName { get; set; }
}
