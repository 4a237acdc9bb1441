/*
 * Parses and prints colours so that the text from ToString reads back through TryParse as the same
 * value.
 */
using System.Globalization;

namespace Stickabout.Host.Rendering;

/// <summary>An RGBA colour, 0..255 per channel, written "#rrggbb" or "#rrggbbaa" in scene files.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    public static bool TryParse(string text, out Color color)
    {
        // A failed parse leaves white in the out parameter.
        color = White;
        // The length test guards the index and limits the digits to what a uint holds.
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits get an opaque alpha: 0x102030 becomes 0x102030FF.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public override string ToString() => A == 255 ? $"#{R:x2}{G:x2}{B:x2}" : $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
