namespace Stickabout.ArtGen.Core;

/// <summary>
/// Random numbers seeded from a sprite's name, so every rebuild draws the same pixels.
/// </summary>
internal static class Seed
{
    public static Random For(string name)
    {
        // FNV-1a: string.GetHashCode is randomised per process, this is not.
        uint h = 2166136261;
        foreach (char ch in name)
        {
            h = (h ^ ch) * 16777619;
        }

        return new Random((int)(h & 0x7FFFFFFF));
    }

    public static float Range(this Random r, float min, float max) => min + ((float)r.NextDouble() * (max - min));
}
