using System.Reflection;
using Stickabout.Host.Objects;

namespace Stickabout.Host.Scenes;

/// <summary>
/// The behaviour classes that scene files may name. Only public, concrete subclasses of
/// <see cref="Behaviour"/> from the registered assemblies are known: a scene file can never make
/// the loader build any other type.
/// </summary>
public sealed class BehaviourCatalog
{
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    public static BehaviourCatalog From(params Assembly[] assemblies)
    {
        var catalog = new BehaviourCatalog();
        foreach (var a in assemblies) catalog.Register(a);
        return catalog;
    }

    public void Register(Assembly assembly)
    {
        foreach (var t in assembly.GetExportedTypes())
            if (t.IsClass && !t.IsAbstract && typeof(Behaviour).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                types[t.Name] = t;
    }

    public Type? Find(string className) => types.GetValueOrDefault(className);

    public IEnumerable<Type> Types => types.Values.OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>The fields a scene file may set: public instance fields, in declaration order.</summary>
    public static IEnumerable<FieldInfo> TuningFields(Type behaviour) =>
        behaviour.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).OrderBy(f => f.MetadataToken);
}
