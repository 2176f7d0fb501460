/*
 * Checks that typed preference keys read and write through the store of a headless engine, and
 * what they log on failure. Keys are built from nothing but a name, so two keys of different types
 * can address one entry, and the tests use that to read a value as another kind. xUnit constructs
 * the class anew for every case, so each case has its own engine host, which Dispose ends. Text
 * put straight into the store stands for data that a key did not write itself.
 */
namespace Vexar.Utilities.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly HeadlessHost _engine = new();

    public void Dispose() => _engine.Dispose();

    private static PreferenceStore Store => PreferenceStore.Current;

    [Theory]
    [InlineData("")]
    [InlineData("  \t")]
    public void ABlankTextReadsAsMissing(string blank)
    {
        var name = new PlayerPrefsKeyStr("name");
        var list = new PlayerPrefsKey<List<int>>("name");
        Assert.Equal(("none", "none"), (name.Get() | "none", name.Get("none")));
        // The same two answers are expected before and after this write, which is what makes blank
        // text equal to no entry.
        name.Set(blank);
        Assert.Equal(("none", "none"), (name.Get() | "none", name.Get("none")));
        Assert.True(list.Get().IsNone);
        Assert.Equal([9], list.Get([9]));
        Assert.Empty(_engine.Logged);
    }

    [Fact]
    public void NumbersOfAMissingKeyAreNoneAndOfAnotherKindReadAsTheDefault()
    {
        var count = new PlayerPrefsKeyInt("count");
        var scale = new PlayerPrefsKeyFloat("count");
        Assert.Equal((false, false, 5, 0.5f), (count.Get().HasVal, scale.Get().HasVal, count.Get(5), scale.Get(0.5f)));
        Assert.False(Store.Has("count"));

        new PlayerPrefsKeyStr("count").Set("three");
        // An entry of another kind is present but unreadable as a number, so the option form holds
        // -1, while the overload with a fallback gives its own argument.
        Assert.Equal((-1, -1f, 5, 0.5f), (count.Get().Val, scale.Get().Val, count.Get(5), scale.Get(0.5f)));

        // The key holds one kind of value at a time, and the other kind reads as its default.
        count.Set(3);
        Assert.Equal((3, 3, -1f), (Store.GetInt("count"), count.Get().Val, scale.Get().Val));
        scale.Set(0.25f);
        Assert.Equal((0.25f, 0.25f, 5), (Store.GetFloat("count"), scale.Get(0.5f), count.Get(5)));
    }

    // What the start-up scene keeps across runs is plain JSON text that an earlier or later build reads alike.
    [Fact]
    public void OtherValuesAreStoredAsPlainJsonText()
    {
        var flag = new PlayerPrefsKey<bool>("flag");
        var when = new PlayerPrefsKey<DateTime>("when");
        var date = new DateTime(2025, 6, 2, 12, 30, 0, DateTimeKind.Utc);
        flag.Set(true);
        when.Set(date);

        Assert.Equal(("true", "\"2025-06-02T12:30:00Z\""), (Store.GetText("flag"), Store.GetText("when")));
        Assert.Equal((true, date), (flag.Get().Val, when.Get().Val));

        // Members keep their own names here, unlike the game's other JSON.
        var sizes = new PlayerPrefsKey<Sizes>("sizes");
        sizes.Set(new Sizes { MaxHealth = 3 });
        Assert.Equal("{\"MaxHealth\":3}", Store.GetText("sizes"));
        Store.SetText("sizes", "{\"MaxHealth\":4}");
        Assert.Equal(4, sizes.Get().Val.MaxHealth);
    }

    private sealed class Sizes
    {
        public int MaxHealth { get; set; }
    }

    [Fact]
    public void AStoredNullIsNoneButTheFallbackFormGivesItBack()
    {
        var list = new PlayerPrefsKey<List<int>>("list");
        list.Set(null!);
        Assert.Equal("null", Store.GetText("list"));
        Assert.True(list.Get().IsNone);
        // The text "null" parses without failure, so the fallback [9], meant for missing or
        // unreadable text, is not used.
        Assert.Null(list.Get([9]));
        Assert.Empty(_engine.Logged);
    }

    [Fact]
    public void AValueThatCannotBeWrittenIsLoggedAndLeavesTheStoredOne()
    {
        var looped = new PlayerPrefsKey<Looped>("looped");
        Store.SetText("looped", "{}");
        var value = new Looped();
        // The cycle makes JSON writing fail, and the old text survives because the store is not
        // touched before that.
        value.Next = value;

        looped.Set(value);

        Assert.Equal("{}", Store.GetText("looped"));
        Assert.StartsWith(
            "PlayerPrefsMore::Set failed @ 'Looped @ looped' - e: '",
            Assert.Single(_engine.Errors).Message
        );
    }

    private sealed class Looped
    {
        public Looped? Next { get; set; }
    }
}
