namespace Vexar.Core.Tests;

public sealed class StatRowFactoryTests
{
    public static TheoryData<string, string> Texts =>
        new()
        {
            { new FloatStatWidgetMFactory(0).GetStr(new(1 / 3f, 1, 1, 0)), "0.3333333" },
            { new FloatStatAsPercentWidgetMFactory(-1).GetStr(new(1.3f, 1, 1, 0)), "30%" },
            { new FloatStatAsTimeSecondsWidgetMFactory(0).GetStr(new(2.5f, 1, 1, 0)), "2.5s" },
            { new FloatStatPerSecondWidgetMFactory(0).GetStr(new(0.75f, 1, 1, 0)), "0.75/s" },
            { new IntStatWidgetMFactory(0).GetStr(new(12345678)), "1.234568E+07" },
            { new IntStatWidgetMFactory(-40).GetStr(new(40)), "0" },
            { new IntWithMaxStatWidgetMFactory(0).GetStr(new(30, 50)), "50" },
            { new MultiplierStatAsPercentWidgetMFactory(false, null, null, 0).GetStr(new(1.2f, 1)), "120%" },
            { new MultiplierStatAsPercentWidgetMFactory(true, null, null, -1).GetStr(new(1, 1.25f)), "-20%" },
            { new MultiplierStatAsPercentWidgetMFactory(true, "x", "!", -1).GetStr(new(1, 1)), "x+0%!" },
            { new DefenseCompareWidgetMFactory().GetStr(new(5, 1.2f, 1, 0), new(40)), "+5 +20% (54)" },
            { new DefenseCompareWidgetMFactory().GetStr(new(-3, 1, 1.25f, 0), new(40)), "-3 -20% (30)" },
            { new DefenseCompareWidgetMFactory().GetStr(new(0, 1.00005f, 1, 7), new(40)), "(47)" },
            { new MultiPercentCompareWidgetMFactory().GetStr(new(1.2f, 1), new(1.1f, 1)), "+20% (130%)" },
            {
                new FloatPercentCompareWidgetMFactory(1, 1).GetStr(new(1.2f, 1, 1, 0), new(1.1f, 1, 1, 0)),
                "+20% (130%)"
            },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void StatsAreWrittenWithSevenDigitsAndNeverMinusZero(string written, string expected) =>
        Assert.Equal(expected, written);

    [Fact]
    public void ARowIsLeftOutWhenItsStatIsMissingOrAtItsDefaultOnRequest()
    {
        var ints = new IntStatWidgetMFactory(0);
        var stat = new IntStatValue(100).Some();
        IntStatValue? selected = null;
        Assert.False(ints.GetSimpleM("Attack", null, default, null).HasVal);
        Assert.False(ints.GetSimpleM("Attack", null, stat, new IntStatValue(100), true, null).HasVal);
        var row = ints.GetSimpleM("Attack", null, stat, new IntStatValue(100), false, value => selected = value).Val;
        row.OnSelect!();
        Assert.Equal(("100", false, 100), (row.Value.Now, row.Icon.HasVal, selected!.Value.Total));
        Assert.True(
            ints.GetSimpleM(
                "Attack",
                null,
                new IntStatValue(100, 1.0001f, 1, 0).Some(),
                new IntStatValue(100),
                true,
                null
            ).HasVal
        );

        var defence = new DefenseCompareWidgetMFactory();
        Assert.False(defence.GetSimpleM("Fire", null, new IntStatValue(5).Some(), default, null).HasVal);
        // Only the first stat is held against its default.
        Assert.False(
            defence
                .GetSimpleM(
                    "Fire",
                    null,
                    new IntStatValue(0).Some(),
                    new IntStatValue(9).Some(),
                    new IntStatValue(0),
                    new IntStatValue(0),
                    true,
                    null
                )
                .HasVal
        );
        Assert.True(
            defence
                .GetSimpleM(
                    "Fire",
                    null,
                    new IntStatValue(1).Some(),
                    new IntStatValue(0).Some(),
                    new IntStatValue(0),
                    new IntStatValue(0),
                    true,
                    null
                )
                .HasVal
        );
    }
}
