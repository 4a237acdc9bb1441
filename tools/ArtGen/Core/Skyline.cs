namespace Stickabout.ArtGen.Core;

/// <summary>
/// Places rectangles on one page, each as low as it fits and then as far left: the classic skyline
/// packer. Positions and sizes are whole multiples of the grid, so that every mip level keeps the
/// cells apart on whole pixels.
/// </summary>
internal sealed class Skyline(int width, int height, int grid)
{
    // The top edge of what is placed so far, as runs from left to right: (x, y, width).
    private readonly List<(int X, int Y, int Width)> runs = [(0, 0, width)];

    public int UsedHeight { get; private set; }

    /// <summary>Where a cell of this size goes, or null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int cellWidth, int cellHeight)
    {
        cellWidth = RoundUp(cellWidth);
        cellHeight = RoundUp(cellHeight);
        int bestIndex = -1, bestX = 0, bestY = int.MaxValue;
        for (int i = 0; i < runs.Count; i++)
        {
            int x = runs[i].X;
            if (x + cellWidth > width)
            {
                break;
            }

            int y = TopOver(i, cellWidth);
            if (y + cellHeight <= height && y < bestY)
            {
                (bestIndex, bestX, bestY) = (i, x, y);
            }
        }

        if (bestIndex < 0)
        {
            return null;
        }

        Raise(bestX, cellWidth, bestY + cellHeight);
        UsedHeight = Math.Max(UsedHeight, bestY + cellHeight);
        return (bestX, bestY);
    }

    private int RoundUp(int v) => (v + grid - 1) / grid * grid;

    /// <summary>The highest run under a cell that starts at run <paramref name="first"/> and is this wide.</summary>
    private int TopOver(int first, int cellWidth)
    {
        int end = runs[first].X + cellWidth, top = 0;
        for (int i = first; i < runs.Count && runs[i].X < end; i++)
        {
            top = Math.Max(top, runs[i].Y);
        }

        return top;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> over [x, x + w).</summary>
    private void Raise(int x, int w, int top)
    {
        var next = new List<(int X, int Y, int Width)>();
        foreach (var (rx, ry, rw) in runs)
        {
            int left = Math.Max(rx, x), right = Math.Min(rx + rw, x + w);
            if (right <= left)
            {
                next.Add((rx, ry, rw));
                continue;
            }

            if (rx < left)
            {
                next.Add((rx, ry, left - rx));
            }

            if (next.Count == 0 || next[^1].X + next[^1].Width <= x)
            {
                next.Add((x, top, w));
            }

            if (rx + rw > right)
            {
                next.Add((right, ry, rx + rw - right));
            }
        }

        // Neighbouring runs of one height become one, so later cells see the widest gaps.
        runs.Clear();
        foreach (var run in next)
        {
            if (runs.Count > 0 && runs[^1].Y == run.Y)
            {
                runs[^1] = (runs[^1].X, run.Y, runs[^1].Width + run.Width);
            }
            else
            {
                runs.Add(run);
            }
        }
    }
}
