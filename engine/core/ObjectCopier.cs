// Copies a template tree: new objects with the same names, tags, layers, activation and local
// transforms, and field-by-field copies of their components. Fields that point at an object,
// a transform or a component inside the template (also inside arrays and lists) are remapped
// to the copy; references outside the template are kept as they are.
using System.Collections;
using System.Reflection;

namespace FamilyErrands.Engine.Core;

internal static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static SceneObject Copy(World world, SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(world, template, null, map);
        foreach (var (original, clone) in map)
        {
            if (original is Behaviour)
            {
                Remap((Behaviour)clone, map);
            }
        }

        return copy;
    }

    private static SceneObject CopyTree(World world, SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = world.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.CopyLocalFrom(source.Transform);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = component.CloneUnbound();
            copy.Attach(clone);
            map[component] = clone;
        }

        foreach (var child in source.Children)
        {
            CopyTree(world, child, copy, map);
        }

        return copy;
    }

    private static void Remap(Behaviour clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case null:
                    break;
                case Array array when IsReferenceElement(array.GetType().GetElementType()!):
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(MapOne(arrayCopy.GetValue(i), map), i);
                    }

                    field.SetValue(clone, arrayCopy);
                    break;
                case IList list when field.FieldType.IsGenericType && IsReferenceElement(field.FieldType.GetGenericArguments()[0]):
                    // The list's own class: a field may be declared as an interface such as IReadOnlyList<T>.
                    var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list)
                    {
                        listCopy.Add(MapOne(item, map));
                    }

                    field.SetValue(clone, listCopy);
                    break;
                default:
                    if (map.TryGetValue(value, out var mapped))
                    {
                        field.SetValue(clone, mapped);
                    }

                    break;
            }
        }
    }

    private static object? MapOne(object? value, Dictionary<object, object> map) =>
        value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;

    private static bool IsReferenceElement(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Behaviour).IsAssignableFrom(type) || type == typeof(object);

    // Fields declared by the game's component classes; the engine's own bookkeeping in Behaviour is reset by CloneUnbound.
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldsByType)
        {
            if (!FieldsByType.TryGetValue(type, out var fields))
            {
                var collected = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
                {
                    collected.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
                }

                fields = [.. collected];
                FieldsByType[type] = fields;
            }

            return fields;
        }
    }
}
