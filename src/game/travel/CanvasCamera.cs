using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Travel;

/// <summary>
/// Keeps one world unit exactly <see cref="unitPixels"/> of the canvas's reference pixels, whatever
/// the screen's shape, so world objects stay lined up with the canvas laid out around them (the
/// board's marks under its squares). Checked every frame, as the window may change size.
/// </summary>
public class CanvasCamera : Behaviour
{
    public float unitPixels = 100f;
    private Camera? camera;

    // The orthographic size is half the view's height.
    private const float HalfHeight = 0.5f;

    protected override void Start() => camera = GameObject.GetComponent<Camera>();

    protected override void Frame()
    {
        if (camera is null || GameObject.Scene is not { } scene || unitPixels <= 0) return;
        float scale = scene.Canvas.ScaleFor(Screen.Width, Screen.Height);
        camera.OrthographicSize = Screen.Height * HalfHeight / (scale * unitPixels);
    }
}
