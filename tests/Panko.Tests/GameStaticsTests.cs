/*
 * Guards GameStatics.Reset, so that a static added to the game without being reset or listed as
 * kept makes a test fail. MutableStatics finds the fields; for each one not kept, the main test
 * takes the start value from a FreshGameCopy, replaces the live value, resets and compares, then
 * repeats this by writing into the value itself. Changed and ChangeInPlace do the disturbing, and
 * Differs judges the outcome by contents. The live statics of the loaded game are written through
 * reflection, which is why these tests must not overlap with others that use the engine.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Runtime.CompilerServices;

namespace Panko.Tests;

[Collection("engine")]
public class GameStaticsTests
{
    static readonly MutableStatics.Found[] GameStaticFields = MutableStatics.Of(typeof(GameStatics).Assembly).ToArray();

    /// <summary>
    /// Matches on the readable name, so a kept auto-property is listed by its property name and not
    /// by its backing field.
    /// </summary>
    static bool IsKept(MutableStatics.Found s) => GameStatics.KeptAcrossRuns.Any(k => k.Owner == s.Owner && k.Field == s.Name);

    [Fact]
    public void Every_static_the_game_changes_comes_back_to_its_start_value_on_reset_unless_it_is_kept_on_purpose()
    {
        // Faults are collected instead of thrown, so one run names all the fields that need
        // attention.
        var faults = new List<string>();
        using (var fresh = new FreshGameCopy())
        {
            foreach (var s in GameStaticFields.Where(s => !IsKept(s)))
            {
                var f = s.Field;
                var start = fresh.StartValue(f);
                // A read-only field cannot be given another value, so just the in-place check
                // further down applies to it.
                if (!f.IsInitOnly)
                {
                    var changed = Changed(f.FieldType, f.GetValue(null));
                    if (changed.unknown)
                    {
                        faults.Add($"{s}: this test cannot make a changed {f.FieldType.Name}; teach it one");
                        continue;
                    }
                    f.SetValue(null, changed.value);
                    GameStatics.Reset();
                    if (Differs(start, f.GetValue(null), out var why))
                    {
                        faults.Add($"{s}: not put back by GameStatics.Reset ({why}); reset it there or list it in GameStatics.KeptAcrossRuns with a reason");
                        continue;
                    }
                }
                // what Reset hands out must be a fresh value, not one a run has filled or written into
                var now = f.GetValue(null);
                // False means there was nothing to write into. For a replaceable field that is
                // fine, as the check above has covered it; for a read-only one it is reported
                // below, since its contents would go untested.
                if (ChangeInPlace(now))
                {
                    // Catches a Reset that assigns the same shared object each time: such an array
                    // passes the first comparison, but the 1 written over its first 0 is still
                    // there after this reset.
                    GameStatics.Reset();
                    if (Differs(start, f.GetValue(null), out var why))
                        faults.Add($"{s}: changed in place, it stays changed after GameStatics.Reset ({why}); give it a new value or clear it there");
                }
                else if (f.IsInitOnly)
                    faults.Add($"{s}: a read-only {f.FieldType.Name} whose contents may change; clear it in GameStatics.Reset (and teach this test to fill it) or keep it with a reason");
            }
        }
        GameStatics.Reset();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_kept_static_exists_is_kept_once_has_a_reason_and_is_left_alone_by_reset()
    {
        var kept = GameStatics.KeptAcrossRuns;
        Assert.All(kept, k => Assert.False(string.IsNullOrWhiteSpace(k.Why), $"{k.Owner.Name}.{k.Field} has no reason"));
        Assert.Equal(kept.Length, kept.Select(k => (k.Owner, k.Field)).Distinct().Count());
        // Finds entries whose field no longer exists under that owner and name, for example after
        // a rename.
        var stale = kept.Where(k => !GameStaticFields.Any(s => s.Owner == k.Owner && s.Name == k.Field)).Select(k => $"{k.Owner.FullName}.{k.Field}");
        Assert.Empty(stale);

        // the registration fills these: Reset must not undo it, whichever of the two runs first
        var before = GameStaticFields.Where(IsKept).Select(s => (s, value: s.Field.GetValue(null))).ToArray();
        GameStatics.Reset();
        // Equals on an array or list compares references, so a kept collection that Reset swaps
        // for another one is noticed even when the contents match.
        Assert.All(before, b => Assert.True(Equals(b.value, b.s.Field.GetValue(null)), $"{b.s} was changed by Reset"));
    }

    [Fact]
    public void The_finder_sees_fields_auto_properties_events_and_filled_read_only_collections_but_not_constants_or_compiler_caches()
    {
        // Nested types are included on purpose: the closure and lambda cache classes made for
        // Sample are offered to the finder, which has to leave them out.
        var sample = typeof(Sample).Assembly.GetTypes().Where(t => t == typeof(Sample) || t.DeclaringType == typeof(Sample));
        var found = MutableStatics.Of(sample).Select(s => s.Name).Order();
        Assert.Equal(new[] { "Auto", "filled", "happened", "plain", "table" }, found);
        // k is 2 and hook gives 1, which makes 3; the text has length 1, so the rest of the sum
        // adds nothing.
        Assert.Equal(3, Sample.Use());
    }

#pragma warning disable CS0067, CS0169, CS0414, CS0649
    /// <summary>
    /// One static of each kind the finder must tell apart: the first five are reported, while the
    /// constant and the read-only number, string and delegate are not.
    /// </summary>
    static class Sample
    {
        public static int plain;
        public static string Auto { get; set; }
        public static event Action happened;
        static readonly List<int> filled = new();
        static readonly int[] table = { 1 };
        const int constant = 1;
        static readonly int number = 2;
        static readonly string text = "x";
        static readonly Func<int> hook = () => constant;

        // a lambda that captures, so the compiler makes a closure class
        public static int Use()
        {
            int k = number;
            Func<int> f = () => k + hook();
            return f() + text.Length - 1;
        }
    }
#pragma warning restore CS0067, CS0169, CS0414, CS0649

    // a value of the field's type unlike the current one; unknown when the test has no recipe for the type
    static (object value, bool unknown) Changed(Type t, object current)
    {
        if (t == typeof(bool)) return (!(bool)current, false);
        if (t == typeof(int)) return ((int)current + 1, false);
        if (t == typeof(long)) return ((long)current + 1, false);
        if (t == typeof(float)) return ((float)current + 1, false);
        if (t == typeof(double)) return ((double)current + 1, false);
        // Concatenation treats null as empty, so a null string becomes "~" and still differs.
        if (t == typeof(string)) return ((string)current + "~", false);
        if (t.IsEnum)
        {
            var values = Enum.GetValues(t);
            foreach (var v in values) if (!v.Equals(current)) return (v, false);
            // Reached when no named value differs from the current one, as in an enum with a
            // single member.
            return (null, true);
        }
        // One element longer than the current array, or of length 1 for null, so the length alone
        // gives the change away.
        if (t.IsArray) return (Array.CreateInstance(t.GetElementType()!, ((current as Array)?.Length ?? 0) + 1), false);
        if (typeof(Delegate).IsAssignableFrom(t))
        {
            var invoke = t.GetMethod("Invoke")!;
            var args = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            // A compiled lambda that returns the default of the delegate's return type. Its method
            // is not one of the game's, and method name and declaring type are what Differs
            // compares.
            return (Expression.Lambda(t, Expression.Default(invoke.ReturnType), args).Compile(), false);
        }
        // Has to come after the number and enum cases, which are value types as well; other
        // structs have no recipe.
        if (t.IsValueType) return (null, true);
        // No constructor runs, so none of its side effects happen and no arguments are needed. The
        // object just has to be something other than null.
        if (current == null && !t.IsAbstract) return (RuntimeHelpers.GetUninitializedObject(t), false);
        if (current is IList list && !list.IsFixedSize && t.GetConstructor(Type.EmptyTypes) != null)
        {
            // Fills a new list, so the one the field holds stays untouched, and the extra entry
            // makes the counts differ.
            var copy = (IList)Activator.CreateInstance(t)!;
            foreach (var x in list) copy.Add(x);
            copy.Add(ElementOf(t));
            return (copy, false);
        }
        return (null, true);
    }

    static object ElementOf(Type listType)
    {
        var e = listType.IsGenericType ? listType.GetGenericArguments()[0] : typeof(object);
        return e.IsValueType ? Activator.CreateInstance(e) : null;
    }

    // writes into an array, or adds to a list or set; false when there is nothing to write into
    static bool ChangeInPlace(object value)
    {
        // An array is also an IList, but of fixed size, so it needs its own case. An empty array
        // matches none of the cases and gives false.
        switch (value)
        {
            case Array { Length: > 0 } a:
                var changed = Changed(a.GetType().GetElementType()!, a.GetValue(0));
                if (changed.unknown) return false;
                a.SetValue(changed.value, 0);
                return true;
            case IList { IsFixedSize: false, IsReadOnly: false } l:
                l.Add(ElementOf(l.GetType()));
                return true;
            // Sets are no IList, so their Add is looked up by reflection: a HashSet<string>
            // receives "~". A dictionary's Add takes two arguments, is not matched, and the answer
            // is false.
            case IEnumerable and not string when value.GetType().GetMethod("Add", new[] { ElementType(value.GetType()) }) is { } add:
                var element = Changed(ElementType(value.GetType()), null);
                if (element.unknown) return false;
                add.Invoke(value, new[] { element.value });
                return true;
            default:
                return false;
        }
    }

    static Type ElementType(Type collection) => collection.IsGenericType ? collection.GetGenericArguments()[0] : typeof(object);

    // compares a value of the fresh copy with one of the loaded game: their game types differ, so by contents
    static bool Differs(object start, object now, out string why)
    {
        why = $"start {Show(start)}, after reset {Show(now)}";
        // With a null on either side this is a plain reference comparison: equal only when both
        // are null.
        if (start == null || now == null) return start != now;
        if (start is Delegate d1 && now is Delegate d2)
            return d1.Method.Name != d2.Method.Name || d1.Method.DeclaringType?.FullName != d2.Method.DeclaringType?.FullName;
        // Entries are compared by position and recursively, so nested collections work too. The
        // reason names the place, as in "entry 2: start 0, after reset 1".
        if (start is IEnumerable e1 and not string && now is IEnumerable e2 and not string)
        {
            var l1 = e1.Cast<object>().ToList();
            var l2 = e2.Cast<object>().ToList();
            if (l1.Count != l2.Count) return true;
            for (int i = 0; i < l1.Count; i++)
                if (Differs(l1[i], l2[i], out var entry)) { why = $"entry {i}: {entry}"; return true; }
            return false;
        }
        // The same game enum is two different types in the two load contexts, so Equals would
        // fail; the underlying numbers can be compared.
        if (start.GetType().IsEnum) return Convert.ToInt64(start) != Convert.ToInt64(now);
        // Equal types occur for what both copies share, such as int or string. A game struct or
        // object falls through and counts as a difference, so that it is not passed over silently.
        if (start.GetType() == now.GetType() && (start.GetType().IsValueType || start is string)) return !start.Equals(now);
        why = $"no way to compare a {start.GetType().Name}; teach this test one";
        return true;
    }

    /// <summary>
    /// Short text for the fault messages: a collection appears as type name and count, such as
    /// "Int32[] of 120".
    /// </summary>
    static string Show(object v) => v switch
    {
        null => "null",
        string s => $"\"{s}\"",
        IEnumerable e and not string => $"{v.GetType().Name} of {e.Cast<object>().Count()}",
        Delegate d => $"{d.Method.DeclaringType?.Name}.{d.Method.Name}",
        _ => v.ToString(),
    };
}
