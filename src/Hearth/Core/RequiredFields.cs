/*
 * Turns the marked fields of a type into a cached checker through reflection, then reads those
 * fields on an object to report the unset ones. For supplies the checker, and FindMissing walks
 * its entries, descending into the nested checkers. Nesting follows declared field types, so
 * marked fields added only by a runtime subclass of a plain object go unchecked.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Hearth;

/// <summary>Finds the <see cref="RequiredFieldAttribute"/> fields of a type that hold nothing.</summary>
internal sealed class RequiredFields
{
    private static readonly ConcurrentDictionary<Type, RequiredFields> cache = new();
    private static readonly RequiredFields none = new(Array.Empty<Entry>());

    private readonly Entry[] entries;

    private RequiredFields(Entry[] entries) => this.entries = entries;

    public bool IsEmpty => entries.Length == 0;

    public static RequiredFields For(Type type) => cache.GetOrAdd(type, static t => Build(t, new HashSet<Type>()));

    /// <summary>Appends the path of every unset field of <paramref name="target"/> ("lead", "menuData.play_b").</summary>
    public void FindMissing(object target, string prefix, List<string> missing)
    {
        foreach (Entry e in entries)
        {
            object? value = e.Field.GetValue(target);
            string path = prefix + e.Field.Name;
            bool absent = value is null || (value is EngineObject obj && obj.destroyed);
            if (absent) missing.Add(path);
            else if (!e.Nested.IsEmpty) e.Nested.FindMissing(value!, path + ".", missing);
        }
    }

    private static RequiredFields Build(Type type, HashSet<Type> visiting)
    {
        // A type already on the current path gets the empty checker, which ends recursion: for a
        // Node with a marked Node field next, next is checked but next.next is not.
        if (!visiting.Add(type)) return none;
        var list = new List<Entry>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Reflection on a derived type omits its bases' private fields, so each level is read
            // separately; DeclaredOnly prevents duplicates.
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.GetCustomAttribute<RequiredFieldAttribute>() is null) continue;
                Type ft = f.FieldType;
                bool plain = ft.IsClass && ft != typeof(string) && !typeof(EngineObject).IsAssignableFrom(ft);
                list.Add(new Entry(f, plain ? Build(ft, visiting) : none));
            }
        }
        // Leaving the path lets a sibling field of the same type get its full checker.
        visiting.Remove(type);
        return list.Count == 0 ? none : new RequiredFields(list.ToArray());
    }

    private readonly record struct Entry(FieldInfo Field, RequiredFields Nested);
}
