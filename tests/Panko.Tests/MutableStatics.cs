using System.Reflection;
using System.Runtime.CompilerServices;

namespace Panko.Tests;

/// <summary>
/// Finds the static state of a set of types: every static field that is written after start-up (not a constant,
/// not read-only; the backing fields of static auto-properties count), and every read-only static of a type whose
/// contents can change (arrays, collections, objects). Read-only statics of values, strings and delegates cannot
/// change and are left out, as are the compiler's own caches (lambda and method-group caches, array literals).
/// </summary>
public static class MutableStatics
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One static: its field and the name a reader knows it by (the property for a backing field).</summary>
    public sealed record Found(FieldInfo Field, string Name)
    {
        public Type Owner => Field.DeclaringType;
        public override string ToString() => $"{Owner.FullName}.{Name}";
    }

    public static IEnumerable<Found> Of(IEnumerable<Type> types)
    {
        foreach (var t in types)
        {
            if (MadeByCompiler(t)) continue;
            foreach (var f in t.GetFields(Statics))
            {
                if (f.IsLiteral) continue;
                if (f.IsInitOnly && !ContentsCanChange(f.FieldType)) continue;
                yield return new Found(f, NameOf(f));
            }
        }
    }

    public static IEnumerable<Found> Of(Assembly assembly) => Of(assembly.GetTypes());

    // closure and method-group caches (<>c, <>O, display classes) and <PrivateImplementationDetails>
    static bool MadeByCompiler(Type t)
    {
        for (var x = t; x != null; x = x.DeclaringType)
            if (x.IsDefined(typeof(CompilerGeneratedAttribute), false) || x.Name.StartsWith('<')) return true;
        return false;
    }

    static bool ContentsCanChange(Type t) => !t.IsValueType && t != typeof(string) && !typeof(Delegate).IsAssignableFrom(t);

    // "<Name>k__BackingField" is the static auto-property Name
    static string NameOf(FieldInfo f)
    {
        var n = f.Name;
        return n.StartsWith('<') && n.EndsWith(">k__BackingField", StringComparison.Ordinal) ? n[1..n.IndexOf('>')] : n;
    }
}
