/*
 * Checks how an id typed by a family, such as Id<InventoryItem>, is narrowed to the class it
 * really names, and how it is dispatched to handlers by class. Can, Try and Cast settle the same
 * match and report it as a bool, an option or an exception. Handle offers the id to an array of
 * cases in order and then to an optional default. The last two tests look at the case handles
 * alone: what they accept, print and let be set.
 */
namespace Vexar.Core.Tests;

public sealed class IdCastTests
{
    /// <summary>
    /// Typed by the family, while the id itself names Charm and the number 12.
    /// </summary>
    private static readonly Id<InventoryItem> Charm12 = new(typeof(Charm).Some(), 12);

    [Fact]
    public void AnIdNarrowsOnlyToTheClassItReallyNames()
    {
        Assert.True(IdCast.Can<InventoryItem, Charm>(Charm12));
        Assert.Equal(new Id<Charm>(12), IdCast.Cast<InventoryItem, Charm>(Charm12));
        Assert.False(IdCast.Can<InventoryItem, Equipment>(Charm12));
        Assert.True(IdCast.Try<InventoryItem, Equipment>(Charm12).IsNone);
        Assert.Equal(new Id<Charm>(12), IdCast.Try<InventoryItem, Charm>(Charm12).Val);
        Assert.Equal(new Id<Charm>(12), IdCast.Try<InventoryItem, Charm>(Charm12.Some()).Val);
        Assert.True(IdCast.Try<InventoryItem, Equipment>(Charm12.Some()).IsNone);
        // The overload that takes an option passes an empty one through as empty.
        Assert.True(IdCast.Try<InventoryItem, Charm>(Option<Id<InventoryItem>>.None).IsNone);
        // A default id names no class, so it matches none.
        Assert.False(IdCast.Can<InventoryItem, Charm>(default));
        // Only the class itself: a family that the class belongs to is no match.
        Assert.False(IdCast.Can<InventoryItem, InventoryItem>(Charm12));
        Assert.True(IdCast.Try<InventoryItem, InventoryItem>(Charm12).IsNone);

        var failure = Assert.Throws<InvalidCastException>(() => IdCast.Cast<InventoryItem, Equipment>(Charm12));
        // The class held is given by its short name, the target by its full one.
        Assert.Equal($"invalid id cast Charm to {typeof(Equipment).FullName}", failure.Message);
    }

    [Fact]
    public void AnIdGoesToTheFirstCaseThatTakesItOrElseToTheDefault()
    {
        var handled = new List<string>();
        // The second Charm case sits last to show that dispatch stops at the first match: "second
        // charm" never reaches the list.
        var cases = IdCast
            .GetInventoryItemHandlers(
                id => handled.Add($"charm {id.Value}"),
                _ => handled.Add("equipment"),
                _ => handled.Add("innate"),
                _ => handled.Add("consumable"),
                _ => handled.Add("ingredient")
            )
            .Append(IdCast.GetInventoryItemHandler<Charm>(_ => handled.Add("second charm")))
            .ToArray();

        IdCast.Handle(Charm12, cases);
        Assert.Equal(["charm 12"], handled);

        // None of the cases takes a costume, so this id shows what happens when nothing matches:
        // an exception, silence if no handler is expected, or the default.
        var costume = new Id<InventoryItem>(typeof(CostumeItem).Some(), 3);
        var failure = Assert.Throws<InvalidOperationException>(() => IdCast.Handle(costume, cases));
        Assert.Equal("no handler found for Id`1<InventoryItem>", failure.Message);
        IdCast.Handle(costume, cases, expectHandlerExists: false);
        var byDefault = new DefaultIdCaseHandle<InventoryItem>(id => handled.Add($"default {id.Value}"));
        IdCast.Handle(costume, cases, byDefault);
        IdCast.Handle(Charm12, cases, byDefault);
        // The default is not asked whether it takes the id: even an unset one, which no case takes, goes to it.
        IdCast.Handle(default, cases, byDefault);
        // The costume call with no default and no handler expected added nothing. "default 0"
        // comes from the unset id, whose value is 0.
        Assert.Equal(["charm 12", "default 3", "charm 12", "default 0"], handled);
    }

    // A case takes its own class and every class beneath it, though only a sealed class can then be narrowed to; an
    // unset identifier is taken by none.
    [Fact]
    public void ACaseTakesEveryClassBeneathItsOwnAndNoUnsetId()
    {
        var family = new IdCaseHandle<InventoryItem, InventoryItem>(_ => { });
        var any = new DefaultIdCaseHandle<InventoryItem>(_ => { });
        var equipment = new IdCaseHandle<InventoryItem, Equipment>(_ => { });

        Assert.Equal(
            [true, true, false, false, false],
            [
                family.CanHandle(Charm12),
                any.CanHandle(Charm12),
                equipment.CanHandle(Charm12),
                family.CanHandle(default),
                any.CanHandle(default),
            ]
        );
        // CanHandle accepted this same id above, so a true answer does not promise that Handle
        // succeeds: Charm12 names Charm, and the cast to InventoryItem wants that exact class.
        Assert.Throws<InvalidCastException>(() => family.Handle(Charm12));
    }

    [Fact]
    public void ACaseNamesTheClassItTakesBeforeItsHandler()
    {
        var handle = new IdCaseHandle<InventoryItem, Charm>(_ => { });

        Assert.Equal(typeof(Charm), handle.Actual);
        // Only the start is compared, since the text of the delegate follows. Actual comes first
        // because the fields print in their declared order.
        Assert.StartsWith("IdCaseHandle { Actual = Vexar.Core.Content.Charm, DoHandle = ", $"{handle}");
        Assert.StartsWith(
            "DefaultIdCaseHandle { Actual = Vexar.Core.Content.InventoryItem, DoHandle = ",
            $"{new DefaultIdCaseHandle<InventoryItem>(_ => { })}"
        );
        // Both are set once, as the case is made, and a copy cannot be given another class or handler.
        Assert.All(
            new[] { typeof(IdCaseHandle<InventoryItem, Charm>), typeof(DefaultIdCaseHandle<InventoryItem>) },
            type =>
                Assert.Equal(
                    [("Actual", true), ("DoHandle", true)],
                    type.GetFields().Select(field => (field.Name, field.IsInitOnly))
                )
        );
    }
}
