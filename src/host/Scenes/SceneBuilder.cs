/*
 * Builds a Scene from a definition that SceneReader has accepted, in three passes over the
 * objects. The first creates every object and records it by name, the second links parents, and
 * the third adds components and behaviours. Each pass relies on the ones before it, since parents
 * and object fields may name an object that comes later in the file. Names are not checked again
 * here: an unknown one makes the lookup throw.
 */
using System.Reflection;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Rendering;
using Stickabout.Host.Resources;
using Stickabout.Host.UI;

namespace Stickabout.Host.Scenes;

/// <summary>Turns a checked scene definition into live objects: transforms, components, behaviours and their fields.</summary>
internal static class SceneBuilder
{
    public static Scene Build(SceneDefinition def, Engine engine)
    {
        var scene = new Scene(def.Name, engine, new Canvas(def.CanvasReference));
        var objects = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var d in def.Objects)
        {
            var obj = new GameObject(d.Name, d.Tag, d.Active);
            obj.Transform.LocalPosition = d.Position;
            obj.Transform.LocalEulerAngles = d.Rotation;
            scene.Add(obj);
            objects[d.Name] = obj;
        }
        // Parents first, so that every position in the file is a world position as the designer placed it.
        foreach (var d in def.Objects)
            if (d.Parent is { } parent) objects[d.Name].Transform.SetParent(objects[parent].Transform);

        // Runs only when the dictionary is full, so a GameObject field in the first object can
        // point to the last one.
        foreach (var d in def.Objects)
            AddComponents(objects[d.Name], d, objects, engine, scene.Name);
        return scene;
    }

    private static void AddComponents(GameObject obj, ObjectDefinition d, IReadOnlyDictionary<string, GameObject> objects, Engine engine, string sceneName)
    {
        var resources = engine.Resources;
        string where = $"object '{d.Name}' in {sceneName}";
        if (d.Sprite is { } s)
            obj.AddComponent(new SpriteRenderer
            {
                Sprite = s.Name is null ? null : resources.Sprite(s.Name, where),
                PixelsPerUnit = s.PixelsPerUnit,
                SortingOrder = s.Order,
                Color = s.Color,
                Size = s.Size,
                Tiled = s.Tiled,
            });
        if (d.Camera is { } c)
            obj.AddComponent(new Camera
            {
                OrthographicSize = c.Size,
                Background = c.Background,
                Backdrop = c.Backdrop is null ? null : resources.Sprite(c.Backdrop, where),
                BackdropParallax = c.BackdropParallax,
            });
        // Image, text and joystick are handled only inside this block, so each of them comes with
        // a UIElement, added before it.
        if (d.Ui is { } ui)
        {
            obj.AddComponent(new UIElement { Anchor = ui.Anchor, Pivot = ui.Pivot, Offset = ui.Offset, Size = ui.Size, Order = ui.Order });
            if (ui.Image is { } image)
                obj.AddComponent(new UIImage { Sprite = image.Sprite is null ? null : resources.Sprite(image.Sprite, where), Color = image.Color, PreserveAspect = image.PreserveAspect });
            if (ui.Text is { } text)
                obj.AddComponent(new UIText { Text = text.Text, FontSize = text.FontSize, Color = text.Color, Alignment = text.Alignment });
            if (ui.Joystick is { } stick)
                obj.AddComponent(new Joystick { Range = stick.Range });
        }
        if (d.Body is { } b)
            obj.AddComponent(new Body2D { Kind = b.Kind, FixedRotation = b.FixedRotation, GravityScale = b.GravityScale, Colliders = b.Colliders });

        foreach (var bd in d.Behaviours)
        {
            // BehaviourCatalog registers only concrete classes with a public parameterless
            // constructor, so this call finds one.
            var behaviour = (Behaviour)Activator.CreateInstance(bd.Type)!;
            // Fields are set before the behaviour joins the object, in file order; a field that
            // the file repeats ends with its last value.
            foreach (var (field, value) in bd.Fields)
                field.SetValue(behaviour, FieldValues.Convert(field.FieldType, value, objects, resources, $"{where}, field '{bd.Type.Name}.{field.Name}'"));
            obj.AddComponent(behaviour);
        }

        // The button last: its binding calls a behaviour that now exists.
        if (d.Ui?.Button is { } button)
        {
            Action? onClick = null;
            // "Menu.Play" splits into cls "Menu" and op "Play". With no OnClick the pattern does
            // not match and the button gets a null action.
            if (button.OnClick?.Split('.') is [var cls, var op])
            {
                // First, and the null-forgiving operator below, hold because
                // SceneReader.CheckBinding has found the class on this object and the operation
                // through the same FindOperation.
                var target = obj.Components.OfType<Behaviour>().First(x => x.GetType().Name == cls);
                onClick = FindOperation(target.GetType(), op)!.CreateDelegate<Action>(target);
            }
            obj.AddComponent(new UIButton { Interactable = button.Interactable, OnClick = onClick, OnClickName = button.OnClick });
        }
    }

    /// <summary>A public operation without arguments declared by the behaviour class itself.</summary>
    internal static MethodInfo? FindOperation(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { ReturnType: var r } m && r == typeof(void) ? m : null;
}
