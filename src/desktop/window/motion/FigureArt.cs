using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Window.Motion;

/// <summary>
/// The drawings of each figure sprite, found once by name beside the sprite ("boomer.walk1" for
/// "boomer"). A sprite without its set of drawings is not a figure and is drawn as it is.
/// </summary>
public sealed class FigureArt(ResourceStore resources)
{
    private static readonly FigurePose[] Poses = Enum.GetValues<FigurePose>();
    private readonly Dictionary<string, Sprite[]?> bySprite = new(StringComparer.Ordinal);

    /// <summary>The drawings of <paramref name="sprite"/> indexed by <see cref="FigurePose"/>, or null.</summary>
    public Sprite[]? Of(Sprite sprite)
    {
        if (bySprite.TryGetValue(sprite.Name, out var known)) return known;
        var frames = new Sprite[Poses.Length];
        foreach (var pose in Poses)
        {
            if (pose == FigurePose.Stand)
            {
                frames[(int)pose] = sprite;
                continue;
            }
            var name = FigureFrames.SpriteName(sprite.Name, pose);
            // Asked quietly: most sprites are no figures, and their missing drawings are no fault.
            if (!resources.HasSprite(name) || resources.Sprite(name) is not { } frame)
            {
                frames = null;
                break;
            }
            frames[(int)pose] = frame;
        }
        bySprite[sprite.Name] = frames;
        return frames;
    }
}
