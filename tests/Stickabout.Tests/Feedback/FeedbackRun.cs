using Stickabout.Desktop.Audio;
using Stickabout.Desktop.Cli;
using Stickabout.Desktop.Events;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Feedback;

/// <summary>The real engine headless with the front end's event and sound layers after each frame, as a run has them; every event and sound is kept.</summary>
public sealed class FeedbackRun : IDisposable
{
    private readonly InputScript script;

    public FeedbackRun(GameHarness game, string scriptText = "")
    {
        Game = game;
        script = InputScript.Parse(scriptText);
        Sound = new SoundLayer(game.Engine);
    }

    public GameHarness Game { get; }
    public FeedbackEvents Events { get; } = new();
    public SoundLayer Sound { get; }
    public List<(int Frame, FeedbackEvent Event)> Seen { get; } = [];

    public IReadOnlyList<FeedbackSound> Sounds => Sound.Feedback.Played;

    public FeedbackRun Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            script.Feed(Game.Engine, Game.Engine.Time.FrameCount + 1);
            Game.Step();
            Events.Observe(Game.Engine);
            Sound.Update(Events);
            foreach (var e in Events.Current) Seen.Add((Events.Frame, e));
        }
        return this;
    }

    public IEnumerable<int> FramesOf(FeedbackKind kind) => Seen.Where(s => s.Event.Kind == kind).Select(s => s.Frame);

    public void Dispose() => Game.Dispose();
}
