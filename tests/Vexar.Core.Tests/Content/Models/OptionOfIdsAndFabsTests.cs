/*
 * Exercises the helpers that question an Option directly, so that a caller need not unwrap it
 * first: comparing and casting ids, checking an asset id, and getting at the instance inside a
 * pool's answer. Each test sets filled options beside empty ones, because the empty case is the
 * one a helper has to settle before it reads the value.
 */
namespace Vexar.Core.Tests;

// Optional identifiers, asset ids and pool answers, asked whether they hold something and what.
public sealed class OptionOfIdsAndFabsTests
{
    [Fact]
    public void OptionalIdentifiersCompareByNumberAndTwoEmptyOnesAreEqual()
    {
        var charm = new Id<InventoryItem>(typeof(Charm).Some(), 4);
        var equipment = new Id<InventoryItem>(typeof(Equipment).Some(), 4);
        var none = Option<Id<InventoryItem>>.None;

        // The rows are two empty options, number 4 under two item types, filled against empty both
        // ways, 4 against 5, and then a bare id on the right. The item type plays no part in
        // FastEquals, and an empty option does not equal a bare id, not even a default one.
        Assert.Equal(
            [true, true, false, false, false, true, false, false],
            [
                none.FastEquals(none),
                charm.Some().FastEquals(equipment.Some()),
                charm.Some().FastEquals(none),
                none.FastEquals(charm.Some()),
                charm.Some().FastEquals(new Id<InventoryItem>(typeof(Charm).Some(), 5).Some()),
                charm.Some().FastEquals(equipment),
                none.FastEquals(charm),
                none.FastEquals(default(Id<InventoryItem>)),
            ]
        );

        // The cast keeps the number and gives the same value as an id built with Charm as its
        // type; an empty option stays empty.
        Assert.Equal(charm.Some(), new Id<Charm>(4).Some().CastFrom<Charm, InventoryItem>());
        Assert.True(Option<Id<Charm>>.None.CastFrom<Charm, InventoryItem>().IsNone);
    }

    /// <summary>
    /// The second name may be left out, as in the first row, but once given it must hold more than
    /// white space, just as the first must.
    /// </summary>
    [Fact]
    public void AnAssetIdIsOfferedOnlyWithBothNames()
    {
        Assert.Equal(
            [new AssetId<Sprite>("gem").Some(), default, default],
            [
                new AssetId<Sprite>("gem").SomeIfValid(),
                new AssetId<Sprite>(" ").SomeIfValid(),
                new AssetId<Sprite>("gem", "\t".Some()).SomeIfValid(),
            ]
        );
    }

    // A kind of instance that nothing else pools, so that its shared invalid answer is this test's alone.
    private sealed class Stray;

    /// <summary>
    /// HasFab and IsFabNone are opposites, and so are their Out forms, which still hand over the
    /// same instance: null for no answer and for an answer with only a reference, the stray for the
    /// last.
    /// </summary>
    [Fact]
    public void OnlyAResultThatHoldsItsInstanceHasOne()
    {
        var stray = new Stray();
        Option<AssetPoolResult<Stray>>[] answers =
        [
            default,
            new AssetPoolResult<Stray>(AssetPoolRef.Empty).Some(),
            new AssetPoolResult<Stray>(AssetPoolRef.Empty, stray).Some(),
        ];

        Assert.Equal([false, false, true], answers.Select(answer => answer.HasFab()));
        Assert.Equal([true, true, false], answers.Select(answer => answer.IsFabNone()));
        Assert.Equal<(bool, Stray?)>(
            [(false, null), (false, null), (true, stray)],
            answers.Select(answer => (answer.HasFabOut(out var fab), fab))
        );
        Assert.Equal<(bool, Stray?)>(
            [(true, null), (true, null), (false, stray)],
            answers.Select(answer => (answer.IsFabNoneOut(out var fab), fab))
        );

        // No answer at all holds nothing, whatever the shared invalid answer may have been given.
        AssetPoolResult<Stray>.Invalid.SetValidFab(stray);
        // Invalid is one object shared by whatever asks for Stray results, so it is put back even
        // when the assertion fails.
        try
        {
            Assert.Equal(
                (false, true, false, true),
                (
                    answers[0].HasFab(),
                    answers[0].IsFabNone(),
                    answers[0].HasFabOut(out _),
                    answers[0].IsFabNoneOut(out _)
                )
            );
        }
        finally
        {
            AssetPoolResult<Stray>.Invalid.SetInvalid();
        }
    }

    /// <summary>
    /// The instance alone decides: the second row has an empty id and is marked invalid yet gives
    /// its stray, while the third is marked valid and gives nothing because its instance is null.
    /// </summary>
    [Fact]
    public void APoolResultGivesItsInstanceWhetherOrNotItIsStillValid()
    {
        var stray = new Stray();

        Assert.Equal(
            [stray.Some(), stray.Some(), default, default],
            [
                new PoolResult<Stray>(new PoolId(1, 2, 3), stray, true).Some().AsFab(),
                new PoolResult<Stray>(PoolId.Empty, stray, false).Some().AsFab(),
                new PoolResult<Stray>(new PoolId(1, 2, 3), null!, true).Some().AsFab(),
                Option<PoolResult<Stray>>.None.AsFab(),
            ]
        );
    }
}
