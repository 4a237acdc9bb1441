using System.Numerics;
using Stickabout.Game.State;
using Stickabout.Host;

namespace Stickabout.Desktop.Events;

/// <summary>
/// Reads the scene changes of each frame: a trip through a door (into a place, or back out to the
/// hub), the pause menu laid over a place and taken off again, and the seeker's find. A load that a
/// menu or the hiding turn makes is no door.
/// </summary>
internal sealed class SceneWatch
{
    private const string LoadVerb = "load ";
    private const string AddVerb = "add ";
    private const string UnloadVerb = "unload ";

    private const string HideMode = "Hide";

    private int seen;
    private string previous = "";
    private bool paused;
    private string? mode;

    /// <param name="playerAt">where the player was before this frame's changes, if the scene had one.</param>
    public void Observe(Engine engine, Vector2? playerAt, List<FeedbackEvent> events)
    {
        // Under the pause menu a load is the menu's doing, and hiding sends the seeker to the hub: no doors.
        bool menuLoads = paused || (mode == HideMode && IConstants.gamemode != HideMode);
        var history = engine.Scenes.History;
        int start = engine.Scenes.HistoryStart;
        for (seen = Math.Max(seen, start); seen < start + history.Count; seen++)
        {
            var change = history[seen - start];
            var at = playerAt ?? Vector2.Zero;
            if (Is(change, LoadVerb, SceneNames.Found))
                events.Add(new FeedbackEvent(FeedbackKind.Found, at));
            else if (change.StartsWith(LoadVerb, StringComparison.Ordinal))
            {
                // Only a trip from a place with a player into another is a door; menus open by their buttons.
                if (playerAt is not null && !menuLoads && !IsMenu(change.AsSpan(LoadVerb.Length)) && !IsMenu(previous))
                    events.Add(new FeedbackEvent(Is(change, LoadVerb, SceneNames.Hub) ? FeedbackKind.DoorOut : FeedbackKind.DoorIn, at));
            }
            else if (playerAt is not null && Is(change, AddVerb, SceneNames.MainMenu))
                events.Add(new FeedbackEvent(FeedbackKind.PauseOpen, at));
            else if (playerAt is not null && Is(change, UnloadVerb, SceneNames.MainMenu))
                events.Add(new FeedbackEvent(FeedbackKind.PauseClose, at));
        }
        previous = engine.Scenes.ActiveName;
        mode = IConstants.gamemode;
        paused = false;
        var loaded = engine.Scenes.Loaded;
        for (int i = 1; i < loaded.Count; i++)
            if (loaded[i].Name == SceneNames.MainMenu) paused = true;
    }

    private static bool Is(string change, string verb, string scene) =>
        change.Length == verb.Length + scene.Length && change.StartsWith(verb, StringComparison.Ordinal) && change.EndsWith(scene, StringComparison.Ordinal);

    /// <summary>The title and its pages: no door leads into or out of them.</summary>
    public static bool IsMenu(ReadOnlySpan<char> scene) =>
        scene.SequenceEqual(SceneNames.MainMenu) || scene.SequenceEqual(SceneNames.NCharacter) || scene.SequenceEqual(SceneNames.Info)
        || scene.SequenceEqual(SceneNames.NGamemodes) || scene.SequenceEqual(SceneNames.NSettings) || scene.SequenceEqual(SceneNames.Found);
}
