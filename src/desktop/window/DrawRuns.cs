using System.Numerics;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Groups pictures, given in draw order with their texture and their box on screen, into runs that
/// each use one texture. A picture joins the latest run of its texture when no picture in a later
/// run overlaps it, so it moves forward only past pictures it cannot cover or be covered by: the
/// drawn result is the one the order gives, in as few texture changes as that allows.
/// </summary>
public sealed class DrawRuns
{
    private sealed class Run
    {
        public object Texture = null!;
        public readonly List<int> Items = [];
        public Vector2 Min, Max;
    }

    private readonly List<Run> runs = [];
    private readonly List<(Vector2 Min, Vector2 Max)> boxes = [];

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        boxes.Clear();
    }

    /// <summary>The next picture in draw order; its number is the order it was added in, from 0.</summary>
    public void Add(object texture, Vector2 min, Vector2 max)
    {
        int item = boxes.Count;
        boxes.Add((min, max));
        Run? into = null;
        for (int r = Count - 1; r >= 0; r--)
        {
            var run = runs[r];
            if (run.Texture == texture)
            {
                into = run;
                break;
            }
            if (Overlaps(run, min, max)) break;
        }
        if (into is null)
        {
            if (Count == runs.Count) runs.Add(new Run());
            into = runs[Count++];
            into.Texture = texture;
            into.Items.Clear();
            (into.Min, into.Max) = (min, max);
        }
        into.Items.Add(item);
        into.Min = Vector2.Min(into.Min, min);
        into.Max = Vector2.Max(into.Max, max);
    }

    /// <summary>The pictures of run <paramref name="run"/>, in the order to draw them.</summary>
    public List<int> Items(int run) => runs[run].Items;

    private bool Overlaps(Run run, Vector2 min, Vector2 max)
    {
        if (!Touch(run.Min, run.Max, min, max)) return false;
        foreach (int j in run.Items)
            if (Touch(boxes[j].Min, boxes[j].Max, min, max)) return true;
        return false;
    }

    private static bool Touch(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;
}
