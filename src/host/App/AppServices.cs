namespace Stickabout.Host.App;

/// <summary>The application around the game: its data folder and the request to quit.</summary>
public sealed class AppServices
{
    /// <summary>Makes the data folder if it is missing; when it cannot be made, says so once and the game runs on without one.</summary>
    public AppServices(string dataFolder, DebugLog? log = null)
    {
        DataFolder = dataFolder;
        try
        {
            Directory.CreateDirectory(dataFolder);
            HasDataFolder = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Host($"cannot make the data folder {dataFolder} ({e.Message}); the game runs on without saving");
        }
    }

    public string DataFolder { get; }

    /// <summary>False when the data folder could not be made: nothing is saved or logged to a file there.</summary>
    public bool HasDataFolder { get; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// The platform's user data folder with a "Stickabout" subfolder. Only the path: whether it can be
    /// made is found out when it is made.
    /// </summary>
    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Stickabout");
}
