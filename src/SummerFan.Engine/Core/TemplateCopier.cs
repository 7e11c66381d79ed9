/*
 * Copies a tree in two passes that share one map from each source object and component to its
 * copy. CopyTree first builds all objects with shallow-cloned components; RemapFields then
 * rewrites their reference fields through MapValue, so a field may point at an object copied later
 * than its own. Lifecycle calls are deferred meanwhile, and EnableTree runs at the end only for an
 * active copy that no outer build is already deferring.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SummerFan.Engine;

/// <summary>
/// Deep copy of an object tree with the current field values of its components.
/// References that point into the copied tree are pointed at the copy; others are kept.
/// Lists and arrays are copied so copies never share a collection with their template.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var runtime = GameRuntime.Current;
        var lifecycle = runtime?.Lifecycle;
        var wasDeferred = lifecycle?.Deferred ?? false;
        if (lifecycle != null) lifecycle.Deferred = true;
        var copy = CopyTree(original, parent, map);
        foreach (var pair in map)
            if (pair.Value is Component c) RemapFields(c, map);
        // The earlier value is put back rather than false, so a copy made during a deferred build
        // leaves enabling to that build.
        if (lifecycle != null) lifecycle.Deferred = wasDeferred;
        if (!wasDeferred && copy.ActiveInHierarchy) lifecycle?.EnableTree(copy);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            Rotation = source.Rotation,
            Scale = source.Scale,
            Size = source.Size,
            WorldSpace = source.WorldSpace,
        };
        copy.SetActiveSilently(source.ActiveSelf);
        map[source] = copy;
        foreach (var c in source.Components)
        {
            var cc = c.CloneShallow();
            copy.AddCopiedComponent(cc);
            map[c] = cc;
        }
        if (parent != null) copy.SetParent(parent);
        // A destroyed child never enters the map, so a field that refers to it keeps pointing at
        // the source's child.
        foreach (var child in source.Children)
            if (!child.IsDestroyed) CopyTree(child, copy, map);
        return copy;
    }

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        // Only objects and components are in the map; a list held by two fields becomes two
        // separate lists.
        if (map.TryGetValue(value, out var m)) return m;
        switch (value)
        {
            case string:
                return value;
            case ICopyableWithMap copyable:
                return copyable.CopyWith(v => MapValue(v, map));
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e) copy.SetValue(MapValue(e, map), i);
                return copy;
            }
            case Array array:
                return array.Clone();
            // The list is rebuilt through its parameterless constructor, with each element mapped
            // in order and nulls kept.
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e == null ? null : MapValue(e, map));
                return copy;
            }
            // Anything else, such as a dictionary or a delegate, stays shared between copy and
            // source.
            default:
                return value;
        }
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // Stopping before Component keeps its own fields, such as those behind Owner, out of the
        // remapping.
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
            fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // Fields of a value type are skipped, so references inside a struct are not remapped.
        return fields.Where(f => !f.FieldType.IsValueType || f.FieldType.IsArray).ToArray();
    });
}
