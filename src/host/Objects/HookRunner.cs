using Stickabout.Host.App;

namespace Stickabout.Host.Objects;

/// <summary>
/// Calls one hook of one behaviour. A failure inside it (a missing object's null reference, a bad
/// cast) is logged with the behaviour, the object, the hook and the exception; the rest of that
/// hook is skipped and everything else goes on. Callers pass static lambdas, so a call costs no garbage.
/// </summary>
internal sealed class HookRunner(DebugLog log)
{
    public void Run(Behaviour behaviour, string hook, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            Report(behaviour, hook, e);
        }
    }

    public void Run<TArg>(Behaviour behaviour, string hook, Action<Behaviour, TArg> call, TArg arg)
    {
        try
        {
            call(behaviour, arg);
        }
        catch (Exception e)
        {
            Report(behaviour, hook, e);
        }
    }

    public void Run(Behaviour behaviour, string hook, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(behaviour, hook, e);
        }
    }

    private void Report(Behaviour behaviour, string hook, Exception e)
    {
        var obj = behaviour.GameObject;
        var scene = obj.Scene?.Name ?? "no scene";
        var at = e.TargetSite is { } site ? $" (at {site.DeclaringType?.Name}.{site.Name})" : "";
        log.Host($"{e.GetType().Name} in {behaviour.GetType().Name}.{hook} on '{obj.Name}' in {scene}: {e.Message}{at}");
    }
}
