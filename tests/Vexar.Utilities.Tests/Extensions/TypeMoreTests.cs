/*
 * Checks how types are named for display, and that type comparison is exact while conditional work
 * falls back to a default.
 */
namespace Vexar.Utilities.Tests;

public class TypeMoreTests
{
    private class Animal;

    /// <summary>
    /// Derives from Animal so that the match test can show that a subclass does not count as the
    /// same class.
    /// </summary>
    private sealed class Cat : Animal;

    // A generic name lists its arguments by their bare names, not formatted again.
    [Fact]
    public void ATypeIsNamedByItsBareNameAndItsArgumentsOneLevelDeep()
    {
        (Type? Type, string Name)[] cases =
        [
            (null, "null"),
            (typeof(int), "Int32"),
            (typeof(Dictionary<string, int>), "Dictionary`2<String, Int32>"),
            (typeof(List<List<int>>), "List`1<List`1>"),
        ];

        Assert.All(cases, c => Assert.Equal(c.Name, c.Type.GetFormattedName()));
        Assert.Equal(("null", "Cat"), (((object?)null).GetFormattedTypeName(), new Cat().GetFormattedTypeName()));
    }

    [Fact]
    public void OnlyTheSameClassMatchesAndOnlyAValueOfTheKindIsWorkedOn()
    {
        Assert.True(TypeMore.IsMatch(new Cat(), new Cat()));
        Assert.False(TypeMore.IsMatch(new Animal(), new Cat()));
        // 7 is not a string, so the function is not run and the fallback "none" is returned.
        Assert.Equal(
            ("ab", "none"),
            (
                TypeMore.DoIfSame<string, object>("none", "a", text => text + "b"),
                TypeMore.DoIfSame<string, object>("none", 7, text => text + "b")
            )
        );
    }
}
