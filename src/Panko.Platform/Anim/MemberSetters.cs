using System.Linq.Expressions;
using System.Reflection;

namespace Panko.Platform;

/// <summary>
/// Compiled setters for animated component members, found by reflection once per (type, member) and cached,
/// so driving a field every frame neither reflects nor boxes. Floats set floats and doubles, round to ints (halves away from zero),
/// and set bools at 0.5 and above.
/// </summary>
internal static class MemberSetters
{
    static readonly Dictionary<(Type, string), Action<Component, float>> cache = new();

    /// <summary>The setter, or null when the type has no writable float, int or bool member of that name.</summary>
    internal static Action<Component, float> Get(Type type, string member)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((type, member), out var setter))
                cache[(type, member)] = setter = Build(type, member);
            return setter;
        }
    }

    static Action<Component, float> Build(Type type, string member)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var v = Expression.Parameter(typeof(float), "v");
        var target = Expression.Convert(c, type);
        string channel = null;
        int dot = member.IndexOf('.');
        if (dot >= 0) { channel = member[(dot + 1)..]; member = member[..dot]; }

        var m = FindMember(type, member);
        if (m == null) return null;
        var access = Expression.MakeMemberAccess(target, m);
        Expression value;
        if (channel != null)
        {
            if (access.Type != typeof(Color) || channel.Length != 1 || "RGBA".IndexOf(char.ToUpperInvariant(channel[0])) < 0) return null;
            char ch = char.ToUpperInvariant(channel[0]);
            Expression Chan(char k) => k == ch ? v : Expression.Property(access, k.ToString());
            value = Expression.New(typeof(Color).GetConstructor(new[] { typeof(float), typeof(float), typeof(float), typeof(float) })!,
                Chan('R'), Chan('G'), Chan('B'), Chan('A'));
        }
        else if (access.Type == typeof(float)) value = v;
        else if (access.Type == typeof(double)) value = Expression.Convert(v, typeof(double));
        else if (access.Type == typeof(int))
            value = Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float), typeof(MidpointRounding) })!,
                v, Expression.Constant(MidpointRounding.AwayFromZero)), typeof(int));
        else if (access.Type == typeof(bool)) value = Expression.GreaterThanOrEqual(v, Expression.Constant(0.5f));
        else return null;
        return Expression.Lambda<Action<Component, float>>(Expression.Assign(access, value), c, v).Compile();
    }

    static MemberInfo FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var f = t.GetField(name, flags);
            if (f != null && !f.IsInitOnly) return f;
            var p = t.GetProperty(name, flags);
            if (p != null && p.CanWrite && p.GetIndexParameters().Length == 0) return p;
        }
        return null;
    }
}
