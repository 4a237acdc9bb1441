using Stickabout.Game.State;
using Stickabout.Host;
using Stickabout.Host.Scenes;

namespace Stickabout.Game;

/// <summary>Puts the game onto a host engine: its behaviours become nameable in scene files and its state gets a home.</summary>
public static class GameSetup
{
    public static BehaviourCatalog Catalog() => BehaviourCatalog.From(typeof(GameSetup).Assembly);

    public static Engine CreateEngine(EngineOptions options)
    {
        var engine = new Engine(options);
        Save.Attach(engine.App.HasDataFolder ? engine.App.DataFolder : null, engine.Log);
        // The progress is kept only when the run asks for it (a window run, or a headless run with its option).
        ProgressKeeper.Detach();
        return engine;
    }
}
