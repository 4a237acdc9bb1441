namespace Stickabout.Host.App;

/// <summary>The application around the game: its data folder and the request to quit.</summary>
public sealed class AppServices(string dataFolder)
{
    public string DataFolder { get; } = dataFolder;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The platform's user data folder with a "Stickabout" subfolder.</summary>
    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Stickabout");
}
