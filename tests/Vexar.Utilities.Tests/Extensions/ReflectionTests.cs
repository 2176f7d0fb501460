/*
 * Checks the reflection helpers that fill definition tables, walk members through base classes and
 * build maps from types to values. The private nested classes are the specimens: their names,
 * order of declaration, access and inheritance are part of the expected results, so renaming or
 * reordering them changes what the tests see. Log.Written is static and shared with tests running
 * in parallel, so the map tests hook it, keep the messages that name their own specimens, and
 * unhook it in a finally block.
 */
using System.Reflection;

namespace Vexar.Utilities.Tests;

public class ReflectionTests
{
    /// <summary>
    /// Records compare by value and by runtime type, so expected entries can be written as new
    /// objects, and a SpecialKey is not equal to a plain Key with the same label.
    /// </summary>
    private record Key(string Label);

    private sealed record SpecialKey(string Label) : Key(Label);

    private static class Keys
    {
        public static Key MaxHealth { get; private set; } = null!;
        /// <summary>
        /// A static property of another type and without a setter; the filling must pass over it
        /// rather than fail.
        /// </summary>
        public static string NotAKey => "";
        public static SpecialKey HP { get; private set; } = null!;
    }

    private class Parent
    {
        /// <summary>
        /// Reflection on Child lists this inherited field, but not the private _own of Parent. A
        /// walk through the bases therefore meets Shared twice and Parent._own once.
        /// </summary>
        protected int Shared = 1;
        private readonly int _own = 2;
        public int Sum => _own + Shared;
    }

    private sealed class Child : Parent
    {
        private readonly int _own = 3;
        public int Total => _own + Sum;
    }

    private static class MoreKeys
    {
        public static Key Speed { get; private set; } = null!;
        public static Key Haste { get; private set; } = null!;
    }

    private static class ClashingKeys
    {
        /// <summary>
        /// Speed gives the same label as MoreKeys.Speed, and Later follows it to show whether the
        /// filling went on after the clash.
        /// </summary>
        public static Key Speed = null!;
        public static Key Later = null!;
    }

    [Fact]
    public void DefinitionsAreLabelledByTheirNamesInTheOrderGiven()
    {
        List<Key> list = [];
        Dictionary<string, Key> byLabel = [];
        // Reversing puts HP before MaxHealth, so the expected list proves that the array's order
        // is followed and not the order of declaration. The second copy shows that the helper
        // leaves its input as it was.
        var properties = typeof(Keys).GetProperties(BindingFlags.Public | BindingFlags.Static).Reverse().ToArray();
        var given = properties.ToArray();

        ReflectionMore.AssignDefinitions(properties, list, byLabel);

        // Labels come from the property names with an underscore before each later capital: HP
        // gives "h_p" and MaxHealth gives "max_health".
        Assert.Equal([new SpecialKey("h_p"), new Key("max_health")], list);
        Assert.Same(Keys.HP, byLabel["h_p"]);
        Assert.Equal(given, properties);
    }

    [Fact]
    public void ALabelTwoTablesShareIsStoredAndListedThenStopsTheSecondTable()
    {
        List<Key> list = [];
        Dictionary<string, Key> byLabel = [];
        ReflectionMore.AssignDefinitions(typeof(MoreKeys).GetProperties(), list, byLabel);

        // The second "speed" has already been assigned to its field and put in the list when the
        // dictionary refuses the label. That leaves three list entries and a null Later, with
        // nothing rolled back.
        Assert.Throws<ArgumentException>(() =>
            ReflectionMore.AssignDefinitions(typeof(ClashingKeys).GetFields(), list, byLabel)
        );

        Assert.Equal(["speed", "haste", "speed"], list.Select(key => key.Label));
        Assert.Equal(new Key("speed"), ClashingKeys.Speed);
        Assert.Null(ClashingKeys.Later);
    }

    [Fact]
    public void TheFieldWalkListsPrivateFieldsOfBasesAndInheritedOnesOnce() =>
        Assert.Equal(
            ["Child._own", "Parent.Shared", "Parent._own"],
            typeof(Child)
                .GetFieldInfosIncludingBaseClasses(ReflectionMore.AllBinding)
                .Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
        );

    // A member listed through a subclass is the one its base declares; one name declared again is another member.
    [Fact]
    public void TheComparersTakeAMemberByItsDeclaringClassAndName()
    {
        var fields = new FieldInfoComparer();
        var (throughChild, inParent) = (
            typeof(Child).GetField("Shared", ReflectionMore.AllBinding)!,
            typeof(Parent).GetField("Shared", ReflectionMore.AllBinding)!
        );
        // The two objects differ in the class they were asked through, so reference equality would
        // count one field twice. Equal hash codes are needed as well for hash-based sets to merge
        // them.
        Assert.NotSame(throughChild, inParent);
        Assert.True(fields.Equals(throughChild, inParent));
        Assert.Equal(fields.GetHashCode(inParent), fields.GetHashCode(throughChild));
        Assert.False(
            fields.Equals(
                typeof(Child).GetField("_own", ReflectionMore.AllBinding),
                typeof(Parent).GetField("_own", ReflectionMore.AllBinding)
            )
        );
        Assert.False(fields.Equals(inParent, typeof(Parent).GetField("_own", ReflectionMore.AllBinding)));

        var methods = new MethodInfoComparer();
        var says = typeof(Speaker).GetMethods().Where(method => method.Name == "Say").ToArray();
        // Both overloads of Say have the same class and name, and the comparer does not look at
        // parameters.
        Assert.True(methods.Equals(says[0], says[1]));
        Assert.False(methods.Equals(says[0], typeof(LoudSpeaker).GetMethod("Shout")));
    }

    private class Speaker
    {
        public void Say(int times) { }

        public void Say(string words) { }
    }

    private sealed class LoudSpeaker : Speaker
    {
        public void Shout() { }
    }

    /// <summary>
    /// Lists one class's own test methods for GetCompleteTypeInfo. DeclaredOnly leaves inherited
    /// methods to the walk, the name filter drops other members, and sorting by metadata token
    /// fixes an order that GetMethods does not promise.
    /// </summary>
    private static MethodInfo[] Spoken(Type type, BindingFlags flags) =>
        [
            .. type.GetMethods(flags | BindingFlags.DeclaredOnly)
                .Where(method => method.Name is "Say" or "Shout")
                .OrderBy(method => method.MetadataToken),
        ];

    // Methods of one class and one name are one member to the comparer, so overloads merge only where bases are walked.
    [Fact]
    public void AClassWithoutABaseKeepsItsMembersAsListedWhileAWalkMergesThem()
    {
        var plain = typeof(Speaker).GetCompleteTypeInfo<MethodInfo, MethodInfoComparer>(
            ReflectionMore.AllBinding,
            Spoken
        );
        var walked = typeof(LoudSpeaker).GetCompleteTypeInfo<MethodInfo, MethodInfoComparer>(
            ReflectionMore.AllBinding,
            Spoken
        );

        Assert.Equal(Spoken(typeof(Speaker), ReflectionMore.AllBinding), plain);
        // LoudSpeaker gives Shout first, then its base gives Say twice, and the second Say is
        // merged into the first.
        Assert.Equal(["Shout", "Say"], walked.Select(method => method.Name));
    }

    [AttributeUsage(AttributeTargets.Field)]
    private class MarkAttribute : Attribute;

    private sealed class StrongMarkAttribute : MarkAttribute;

    private class MarkedBase
    {
        /// <summary>
        /// A private field of a base, marked with a subclass of the attribute searched for, so one
        /// field tests both the walk and the match by attribute kind.
        /// </summary>
        [StrongMark]
        private readonly int _hidden = 1;
        protected int Open = 2;
        public int Sum => _hidden + Open;
    }

    private sealed class MarkedChild : MarkedBase
    {
        [Mark]
        public int Own = 3;
        public int Plain = 4;
    }

    [Fact]
    public void TheMarkedWalkKeepsOnlyMarkedFieldsAndTakesADerivedMarkForItsKind() =>
        Assert.Equal(
            ["Own", "_hidden"],
            typeof(MarkedChild)
                .GetFieldInfosWithAttrIncludingBaseClasses<MarkAttribute>(ReflectionMore.AllBinding)
                .Select(field => field.Name)
        );

    private class Named;

    private sealed class First : Named;

    /// <summary>
    /// Gives a second class whose simple name is First, so that keys made from Name clash while the
    /// full names still differ.
    /// </summary>
    private static class Elsewhere
    {
        public sealed class First : Named;
    }

    [Fact]
    public void TheFirstClassToGiveAKeyKeepsItAndTheOtherIsLogged()
    {
        List<string> errors = [];
        // Other tests log as well, side by side with this one.
        void Note(LogEntry entry)
        {
            if (entry.Message.Contains(nameof(Elsewhere)))
                errors.Add(entry.Message);
        }
        Log.Written += Note;
        try
        {
            var map = ReflectionMore.GetTypeMap<string, Type, Named>(
                [typeof(First), typeof(Named), typeof(Elsewhere.First)],
                type => type.Name,
                type => type
            );

            Assert.Equal(new Dictionary<string, Type> { ["First"] = typeof(First) }, map);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(
            [$"ReflectionMore::GetTypeMap<TKey, TVal> duplicate key 'First' @ {typeof(Elsewhere.First).FullName}"],
            errors
        );
    }

    // The sealed map logs a class that gives no value and leaves it out; the map by test keeps an absent value, and a
    // later class with the same key is passed over without its value being asked for.
    [Fact]
    public void AMissingValueIsLoggedAndLeftOutUnlessTheMapIsByTest()
    {
        List<string> errors = [];
        void Note(LogEntry entry)
        {
            // The full name of a nested class contains its outer class, so messages about First
            // pass this filter.
            if (entry.Message.Contains(nameof(ReflectionTests)))
                errors.Add(entry.Message);
        }
        Log.Written += Note;
        List<Type> asked = [];
        try
        {
            var sealedMap = ReflectionMore.GetTypeMap<string, Type, Named>(
                [typeof(First), typeof(Elsewhere.First)],
                type => type.FullName!,
                type => type == typeof(First) ? null : type
            );
            Assert.Equal(
                new Dictionary<string, Type> { [typeof(Elsewhere.First).FullName!] = typeof(Elsewhere.First) },
                sealedMap
            );

            // Both classes give the key "First", and the expected null rests on the outer First
            // being met before Elsewhere.First. The asked list records each call for a value, so
            // one entry proves the later class was not consulted.
            var tested = ReflectionMore.GetTypeMap<string, Type?>(
                type => type == typeof(First) || type == typeof(Elsewhere.First),
                type => type.Name,
                type =>
                {
                    asked.Add(type);
                    return type == typeof(First) ? null : type;
                }
            );
            Assert.Equal(new Dictionary<string, Type?> { ["First"] = null }, tested);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal([typeof(First)], asked);
        Assert.Equal([$"ReflectionMore::GetTypeMap<TKey, TVal> null val @ {typeof(First).FullName}"], errors);
    }

    [Fact]
    public void TypeMapsHoldTheSealedClassesOfOtherAssemblies() =>
        Assert.Equal([typeof(Child)], ReflectionMore.GetTypeMap<Parent>(type => type).Keys);
}
