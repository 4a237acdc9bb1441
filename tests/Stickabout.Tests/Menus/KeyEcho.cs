using Stickabout.Game.State;
using Stickabout.Host.Objects;

namespace Stickabout.Tests.Menus;

/// <summary>A test behaviour that logs "KEY kind value" for each key of <see cref="keys"/> (comma-separated) as its scene starts.</summary>
public sealed class KeyEcho : Behaviour
{
    public string keys = "";

    protected override void Start()
    {
        foreach (var key in keys.Split(','))
        {
            var value = IConstants.getGlobalObj(key);
            Log($"{key} {(IConstants.hashtable.ContainsKey(key) ? KeyedStore.KindOf(value) : "absent")} {value}");
        }
    }
}
