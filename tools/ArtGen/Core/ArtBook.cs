using SkiaSharp;

namespace Stickabout.ArtGen.Core;

/// <summary>Draws one sprite onto a cleared canvas of the sprite's exact size.</summary>
internal delegate void Painter(SKCanvas c, int width, int height);

/// <summary>Name-to-painter lookup that each art module fills in.</summary>
internal sealed class ArtBook
{
    private readonly Dictionary<string, Painter> painters = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Painter> Painters => painters;

    public void Add(string name, Painter painter)
    {
        if (!painters.TryAdd(name, painter))
        {
            throw new InvalidOperationException($"Sprite '{name}' is drawn twice.");
        }
    }
}
