namespace Stickabout.Host.Resources;

/// <summary>A picture by name. The host knows only its file and pixel size; the front end decodes the pixels.</summary>
public sealed record Sprite(string Name, string FilePath, int Width, int Height);

/// <summary>A sound clip by name; the front end decodes and plays the file.</summary>
public sealed record SoundClip(string Name, string FilePath);
