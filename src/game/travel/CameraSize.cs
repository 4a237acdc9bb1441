using Stickabout.Host.Objects;
using Stickabout.Host.Rendering;

namespace Stickabout.Game.Travel;

/// <summary>Keeps the view exactly <see cref="sceneWidth"/> world units wide, whatever the screen's shape; checked every frame so turning the device takes effect at once.</summary>
public class CameraSize : Behaviour
{
    public float sceneWidth = 10f;
    private Camera? camera;

    // The orthographic size is half the view's height.
    private const float HalfHeight = 0.5f;

    protected override void Start() => camera = GameObject.GetComponent<Camera>();

    protected override void Frame()
    {
        if (camera is null) return;
        camera.OrthographicSize = sceneWidth / (float)Screen.Width * HalfHeight * (float)Screen.Height;
    }
}
