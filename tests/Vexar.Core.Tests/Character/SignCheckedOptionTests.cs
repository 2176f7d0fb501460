namespace Vexar.Core.Tests;

public sealed class SignCheckedOptionTests
{
    // A count is there from one up, an index from nought up; an amount from one up, whatever its currency, which comes
    // back as it went in, and however far past 32 bits it runs.
    [Fact]
    public void ACountAnIndexAndAnAmountAreThereOnlyPastTheirBound()
    {
        Assert.Equal(
            [default, 1.Some(), 0.Some(), default],
            [
                0.SomeIfGreaterThanZero(),
                1.SomeIfGreaterThanZero(),
                0.SomeIfGreaterThanMinusOne(),
                (-1).SomeIfGreaterThanMinusOne(),
            ]
        );

        var gold = new Id<CurrencyModel>(7);
        Assert.True(new CurrencyValueModel(gold, 0).SomeIfGreaterThanZero().IsNone);
        Assert.True(new CurrencyValueModel(gold, -3).SomeIfGreaterThanZero().IsNone);
        Assert.Equal(new CurrencyValueModel(gold, 1).Some(), new CurrencyValueModel(gold, 1).SomeIfGreaterThanZero());
        Assert.Equal(
            new CurrencyValueModel(gold, 1L << 32).Some(),
            OptionNoneSomeFloatExtensions.SomeIfGreaterThanZero(new CurrencyValueModel(gold, 1L << 32))
        );
    }
}
