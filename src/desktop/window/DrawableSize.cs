using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The size the window really shows. The graphics library believes its back buffer has the size it
/// asked for, but the window system may lag behind (a new window shows its first frames at its
/// default size) or refuse (fullscreen without a window manager). So after every change of the back
/// buffer, the picture is measured for a few frames: clear to a mark colour and read back how far
/// the mark reaches along the bottom row and the left column. Frames in between read nothing.
/// The picture is then drawn into the part that is really shown.
/// </summary>
internal sealed class DrawableSize
{
    // Long enough for a window system to catch up with a resize; short enough to cost nothing later.
    private const int MeasuredFrames = 30;
    // How many frames the first picture waits for the window to reach its size before it gives up waiting.
    private const int StartPatience = 240;
    private const int RecheckEvery = 30;
    private static readonly XnaColor Mark = new(3, 141, 59);

    private (int Width, int Height) backBuffer;
    private int measuresLeft;
    private int startWaits;
    private int framesSinceMeasure;
    private XnaColor[] row = [];
    private XnaColor[] column = [];

    /// <summary>The size shown, as last measured (the back buffer's until the first measure).</summary>
    public (int Width, int Height) Shown { get; private set; }

    /// <summary>True once the window shows the whole back buffer, or waiting for it took too long.</summary>
    public bool Settled { get; private set; }

    /// <summary>Measures if the back buffer changed lately, and points the device's viewport at the part shown.</summary>
    public (int Width, int Height) Update(GraphicsDevice device, IntPtr window)
    {
        var pp = device.PresentationParameters;
        var size = (pp.BackBufferWidth, pp.BackBufferHeight);
        if (size != backBuffer)
        {
            backBuffer = size;
            Shown = size;
            measuresLeft = MeasuredFrames;
        }
        // While the window shows less than the back buffer, look again now and then: it may still catch up.
        bool recheck = Shown != size && ++framesSinceMeasure >= RecheckEvery;
        if (!Settled || measuresLeft > 0 || recheck)
        {
            framesSinceMeasure = 0;
            Shown = Measure(device, size.BackBufferWidth, size.BackBufferHeight, NativeWindow.X11Size(window));
            if (!Settled) Settled = Shown == size || ++startWaits >= StartPatience;
            else if (measuresLeft > 0) measuresLeft--;
        }
        // GL counts viewport rows from the bottom of the real picture, which is where the shown part lies.
        device.Viewport = new Viewport(0, size.BackBufferHeight - Shown.Height, Shown.Width, Shown.Height);
        return Shown;
    }

    /// <param name="system">The window's size as the window system has it, where it tells: the picture never shows more.</param>
    private (int Width, int Height) Measure(GraphicsDevice device, int width, int height, (int Width, int Height)? system)
    {
        if (row.Length != width) row = new XnaColor[width];
        if (column.Length != height) column = new XnaColor[height];
        device.Viewport = new Viewport(0, 0, width, height);
        device.Clear(Mark);
        device.GetBackBufferData(new Rectangle(0, height - 1, width, 1), row, 0, width);
        device.GetBackBufferData(new Rectangle(0, 0, 1, height), column, 0, height);
        int shownWidth = 0;
        while (shownWidth < width && row[shownWidth] == Mark) shownWidth++;
        int shownHeight = 0;
        while (shownHeight < height && column[height - 1 - shownHeight] == Mark) shownHeight++;
        // A device that cannot read its picture back tells nothing; trust the back buffer then.
        if (shownWidth == 0 || shownHeight == 0) (shownWidth, shownHeight) = (width, height);
        if (system is var (w, h) && w > 0 && h > 0) (shownWidth, shownHeight) = (Math.Min(shownWidth, w), Math.Min(shownHeight, h));
        return (shownWidth, shownHeight);
    }
}
