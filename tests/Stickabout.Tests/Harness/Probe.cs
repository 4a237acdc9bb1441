using System.Globalization;
using System.Numerics;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;

namespace Stickabout.Tests.Harness;

/// <summary>
/// A test behaviour that writes every hook it gets to the log ("Start A", "Frame A 3",
/// "ContactBegin A B 2", …) and, at frame <see cref="atFrame"/>, performs <see cref="action"/>:
/// "load X", "top X", "top-async X", "unload X", "destroy", "destroy NAME", "hide NAME", "throw",
/// "timescale S", "move X Y", "find NAME".
/// </summary>
public sealed class Probe : Behaviour
{
    public string label = "";
    public int atFrame = 0;
    public string action = "";
    public bool logFrames = true;

    private int frames;
    private string Label => label.Length > 0 ? label : GameObject.Name;

    protected override void Start()
    {
        Log($"Start {Label}");
        if (atFrame == 0 && action.Length > 0) Act();
    }

    protected override void Frame()
    {
        frames++;
        if (logFrames) Log($"Frame {Label} {frames}");
        if (frames == atFrame) Act();
    }

    protected override void ContactBegin(Contact2D c) => Log($"ContactBegin {Label} {c.Other.Name} {c.Points.Count}");
    protected override void ContactEnd(Contact2D c) => Log($"ContactEnd {Label} {c.Other.Name} {c.Points.Count}");
    protected override void Click() => Log($"Click {Label}");
    protected override void PointerDown() => Log($"PointerDown {Label}");
    protected override void PointerUp() => Log($"PointerUp {Label}");

    private void Act()
    {
        var words = action.Split(' ');
        string arg = words.Length > 1 ? words[1] : "";
        switch (words[0])
        {
            case "load": Scenes.Load(arg); break;
            case "top": Scenes.LoadOnTop(arg); break;
            case "top-async": Scenes.LoadOnTopAsync(arg); break;
            case "unload": Scenes.UnloadAsync(arg); break;
            case "destroy": Destroy(arg.Length > 0 ? Find(arg)! : GameObject); break;
            case "hide": Find(arg)!.SetActive(false); break;
            case "timescale": Time.TimeScale = float.Parse(arg, CultureInfo.InvariantCulture); break;
            case "move":
                Transform.Position = new Vector3(float.Parse(words[1], CultureInfo.InvariantCulture), float.Parse(words[2], CultureInfo.InvariantCulture), 0);
                break;
            case "find": Log(Find(arg) is null ? $"missing {arg}" : $"found {arg}"); break;
            case "throw":
                GameObject? nothing = Find("no such object");
                nothing!.SetActive(true);
                break;
        }
        Log($"after {action} {Label}");
    }
}

/// <summary>Moves its object along its own x axis every frame, as the game's walkers do.</summary>
public sealed class Walker : Behaviour
{
    public float speed = 2f;

    protected override void Frame() => Transform.Translate(speed * Time.DeltaTime, 0);
}
