namespace Vexar.Core.Tests;

/// <summary>What the view tokens show their holders: ending, and nothing more.</summary>
public sealed class UiTokenFaceTests
{
    // A token's ended flag is for tokens made from it; a bundle tells no one whether it is empty.
    [Theory]
    [InlineData(typeof(UiToken), "End,End,End,ToString")]
    [InlineData(typeof(UiTokenBundle), "Add,Add,End,End,ToString,op_Addition,op_Addition")]
    [InlineData(typeof(DummyUiToken), "End,End")]
    public void ATokenOffersOnlyItsEndings(Type kind, string members)
    {
        var names = kind.GetMembers(
                System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.Static
                    | System.Reflection.BindingFlags.DeclaredOnly
            )
            .Where(member => member is not System.Reflection.ConstructorInfo && member.Name != "Dummy")
            .Where(member => !(kind.IsValueType && member.Name is "Equals" or "GetHashCode"))
            .Select(member => member.Name)
            .Order(StringComparer.Ordinal);
        Assert.Equal(members, string.Join(",", names));
    }

    // Tokens made from a view token read and set its ended flag, a plain field.
    [Fact]
    public void ATokensEndedFlagIsAFieldForTheTokensMadeFromIt()
    {
        var flag = typeof(UiToken).GetField(
            "HasCancelled",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        );
        Assert.NotNull(flag);
        Assert.True(flag.IsFamily && flag.FieldType == typeof(bool) && !flag.IsInitOnly);
    }
}
