using System.Collections;
using System.Reflection;

namespace WordWheel.Platform.Core;

/// <summary>Maps the objects of a template to their copies, so references inside the template point inside the copy.</summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> if it belongs to the cloned tree, else the original.</summary>
    public T Remap<T>(T original) where T : class =>
        original != null && map.TryGetValue(original, out var c) ? (T)c : original!;

    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    internal static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            f = list.ToArray();
            FieldCache[type] = f;
            return f;
        }
    }

    /// <summary>Fixes the fields of a memberwise copy: references into the tree are remapped, lists are copied.</summary>
    internal void FixFields(Component copy)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            var fixedValue = FixValue(value, field.FieldType);
            if (!ReferenceEquals(fixedValue, value)) field.SetValue(copy, fixedValue);
        }
    }

    object? FixValue(object value, Type declared)
    {
        switch (value)
        {
            case string:
                return value;
            case GameObject or Component or Transform:
                return Remap(value);
            case Delegate:
                return null; // listeners wired in code belong to the original
            case ICloneOnCopy custom:
                return custom.CloneFor(this);
            case Array arr:
                {
                    var copy = (Array)arr.Clone();
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var v = copy.GetValue(i);
                        if (v != null && !v.GetType().IsValueType) copy.SetValue(FixValue(v, v.GetType()), i);
                    }
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var v in list) copy.Add(v == null || v.GetType().IsValueType ? v : FixValue(v, v.GetType()));
                    return copy;
                }
            default:
                return value;
        }
    }
}

/// <summary>A field value that needs its own copy when its component is cloned (event lists, per-copy state).</summary>
public interface ICloneOnCopy
{
    object CloneFor(CloneMap map);
}
