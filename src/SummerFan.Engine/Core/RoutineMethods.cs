/*
 * Finds a parameterless instance method whose return type is an IEnumerator by searching the given
 * type and then its bases, and caches the answer, a null one included.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SummerFan.Engine;

/// <summary>Looks up routine methods by name once per type.</summary>
internal static class RoutineMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            // DeclaredOnly leaves the climb to this loop, because reflection on a derived type
            // does not return a base class's private methods.
            var m = t.GetMethod(key.Item2, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) return m;
        }
        return null;
    });
}
