namespace Stickabout.Desktop.Window.Motion;

/// <summary>
/// The fade over a scene change that replaces the view: the old picture darkens, then the new scene
/// comes up out of black. It counts the window's frames and never holds up the engine: the new scene
/// runs from its first frame while the old picture fades.
/// </summary>
public sealed class SceneFade
{
    /// <summary>Frames of each half, a quarter of a second at 60 frames a second.</summary>
    public const int HalfFrames = 15;

    private int frame = 2 * HalfFrames;

    /// <summary>True while the old scene's kept picture is shown, darkening.</summary>
    public bool ShowsOldPicture => frame < HalfFrames;

    /// <summary>How dark the screen is now, 0 (clear) to 1 (black).</summary>
    public float Darkness => frame < HalfFrames
        ? (frame + 1f) / HalfFrames
        : Math.Max(0f, 1f - (float)(frame - HalfFrames) / HalfFrames);

    public bool Active => frame < 2 * HalfFrames;

    /// <summary>A scene change: the fade starts over, with the old picture shown if one was kept.</summary>
    public void Start(bool havePicture) => frame = havePicture ? 0 : HalfFrames;

    /// <summary>One window frame further.</summary>
    public void Advance()
    {
        if (frame < 2 * HalfFrames) frame++;
    }
}
