using System.Reflection;

namespace Vexar.Utilities.Tests;

public class ReflectionTests
{
    private record Key(string Label);

    private sealed record SpecialKey(string Label) : Key(Label);

    private static class Keys
    {
        public static Key MaxHealth { get; private set; } = null!;
        public static string NotAKey => "";
        public static SpecialKey HP { get; private set; } = null!;
    }

    private class Parent
    {
        protected int Shared = 1;
        private readonly int _own = 2;
        public int Sum => _own + Shared;
    }

    private sealed class Child : Parent
    {
        private readonly int _own = 3;
        public int Total => _own + Sum;
    }

    [Fact]
    public void DefinitionsAreLabelledByTheirNamesInOrder()
    {
        List<Key> list = [];
        Dictionary<string, Key> byLabel = [];
        ReflectionMore.AssignDefinitions(
            typeof(Keys).GetProperties(BindingFlags.Public | BindingFlags.Static).Reverse(),
            list,
            byLabel
        );
        Assert.Equal([new Key("max_health"), new SpecialKey("h_p")], list);
        Assert.Same(Keys.HP, byLabel["h_p"]);
    }

    [Fact]
    public void TheFieldWalkListsPrivateFieldsOfBasesAndInheritedOnesOnce() =>
        Assert.Equal(
            ["Child._own", "Parent.Shared", "Parent._own"],
            typeof(Child)
                .GetFieldInfosIncludingBaseClasses(ReflectionMore.AllBinding)
                .Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
        );

    [Fact]
    public void TypeMapsHoldTheSealedClassesOfOtherAssemblies() =>
        Assert.Equal([typeof(Child)], ReflectionMore.GetTypeMap<Parent>(type => type).Keys);
}
