/*
 * Drives the developer content explorer on a headless stage that includes a ContentTypesSystem,
 * and reads back its title, its lines and the clipboard. Tests either press rows with Select and
 * Back or hand the view a place directly through HandlePathNoObjects and HandlePathWithObjects.
 * The host is stepped after such a move, before the lines are read. The last test opens no view
 * and checks the path types on their own.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class ContentExplorerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ContentExplorerTests() => _stage = new(_host, new ContentTypesSystem());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Walks_down_from_the_types_to_a_records_values_and_back_up_to_its_opener()
    {
        var left = 0;
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => left++));
        _host.Wait(0.5f);
        // An Id with a value is how these tests tell an open view from a pooled one that is not in
        // use.
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        Assert.Equal("Content Directory", explorer.Title);
        Assert.Contains(explorer.Lines, line => line.StartsWith("PawnDefinition: ''", StringComparison.Ordinal));

        Select(explorer, "PawnDefinition");
        Assert.Equal("PawnDefinition", explorer.Title);
        var first = explorer.Lines.First();
        // A line reads as title, colon, quoted value, so the text before the first colon is the
        // title that Select looks for. A record's title is its id, a space and its name, as in
        // "1009 zz last".
        Select(explorer, first[..first.IndexOf(':')]);
        Assert.StartsWith("PawnDefinition/", explorer.Title, StringComparison.Ordinal);
        Assert.Contains(explorer.Lines, line => line.StartsWith("KestrumName : String: '", StringComparison.Ordinal));

        // Two steps lead from the record to its type and on to the directory without calling the
        // opener. The third, taken from the top, calls it once.
        for (var i = 0; i < 2; i++)
            Back(explorer);
        Assert.Equal(("Content Directory", 0), (explorer.Title, left));
        Back(explorer);
        Assert.Equal(1, left);
        Assert.Empty(_host.Errors);
    }

    // Only the value's properties are listed: a property that cannot be read is logged and left out, the others still
    // appear, and a public field gives no row.
    [Fact]
    public void A_property_that_cannot_be_read_is_logged_and_left_out_while_the_others_are_listed()
    {
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => { }));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        var type = Resolve.Find<IContentTypes>()!.AllInfo.First();

        // The path joins a real type to one made-up step, so the rows come from Awkward's
        // properties and no record has to be added to the content. The type lends only its label
        // to the logged path.
        explorer.HandlePathWithObjects(new(type, [new("odd", "odd", new Awkward())]));
        _host.Wait(0.2f);

        Assert.Equal(["Before : Int32: '1'", "After : String: 'two'"], explorer.Lines);
        // Each message is cut down to the property's name, the text between " prop '" and the next
        // quote. Sorting makes the check independent of the order in which the properties were
        // read. Item is the name C# gives to an indexer.
        Assert.Equal(
            ["Item", "Span", "Throws"],
            _host
                .Errors.Select(entry => entry.Message)
                .Where(message => message.Contains("failed to get obj val", StringComparison.Ordinal))
                .Select(message => message.Split(" prop '")[1].Split('\'')[0])
                .Order()
        );
        Assert.Contains(
            _host.Errors,
            entry =>
                entry.Message.StartsWith(
                    $"DevContentExplorerViewController::HandlePathWithObjectsfailed to get obj val @ '{type.Label}/odd' prop 'Throws' e: '",
                    StringComparison.Ordinal
                )
        );
    }

    // The copy is the title, then each row that shows something, one to a line; at the top, the types in the order of
    // their labels with nothing after them.
    [Fact]
    public void A_copy_takes_the_title_and_every_row_in_the_order_shown()
    {
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => { }));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        // The expected order uses the current culture's comparer because the explorer sorts by the
        // player's language; an ordinal sort here could disagree with it.
        var labels = Resolve
            .Find<IContentTypes>()!
            .AllInfo.Select(info => info.Label)
            .Order(StringComparer.CurrentCulture);

        explorer.OnCopyClicked();

        // Every line ends in a newline, the last one included.
        Assert.Equal(
            string.Concat(["Content Directory\n", .. labels.Select(label => $"{label}: ''\n")]),
            Clipboard.Text
        );
    }

    // Records sort by their name, and those without one by the text of their id; inside a record an array lists its
    // elements by index, a property without a value shows "null" and opens onto nothing.
    [Fact]
    public void Records_sort_by_name_or_id_text_and_arrays_list_their_elements_by_index()
    {
        var content = (IContentRepoWriteable)Resolve.Find<IContentRepo>()!;
        // The ids all contain 009 so that the filter below can pick these rows out from any
        // messages the content already holds.
        content.AppendToRepository(
            typeof(ZedozMessage),
            [
                new ZedozMessage([
                    new ZedozTextMessageComponent("Ring me.".ToPreResolvedLocId()),
                    new ZedozTextMessageComponent("Now!".ToPreResolvedLocId()),
                ])
                {
                    Id = new(9009),
                },
                new ZedozMessage { Id = new(10009) },
                new ZedozMessage { Id = new(1009), KestrumName = "zz last" },
            ]
        );
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => { }));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        var type = Resolve.Find<IContentTypes>()!.AllInfo.Single(info => info.ContentType == typeof(ZedozMessage));

        explorer.HandlePathNoObjects(type);
        _host.Wait(0.2f);
        // The two unnamed records compare as text, so "10009" comes before "9009" although it is
        // the larger number. The third sorts under "zz last", not under 1009, and so ends up last.
        Assert.Equal(
            ["10009 ", "9009 ", "1009 zz last"],
            explorer
                .Lines.Select(line => line.Split(':')[0])
                .Where(title => title.Contains("009", StringComparison.Ordinal))
        );

        Select(explorer, "9009 ");
        Select(explorer, "Components : IZedozMessageComponent[]");
        // The row's title carries the property's type, but the path takes only its short label.
        // The last 11 characters are therefore "/Components", and the first slice is the type's
        // label with its slash. The unnamed record's own step in between is not checked.
        Assert.Equal(
            [$"{type.Label}/", "/Components"],
            [explorer.Title[..(type.Label.Length + 1)], explorer.Title[^11..]]
        );
        Assert.Equal(["[0]", "[1]"], explorer.Lines.Select(line => line.Split(':')[0]));
        Assert.Contains("Now!", explorer.Lines.Last(), StringComparison.Ordinal);

        Back(explorer);
        Assert.Contains("KestrumName : String: 'null'", explorer.Lines);
        Select(explorer, "KestrumName : String");
        Assert.EndsWith("/KestrumName", explorer.Title, StringComparison.Ordinal);
        Assert.Empty(explorer.Lines);
        Assert.Empty(_host.Errors);
    }

    // Names sort in the player's language: in Swedish Ö comes after Z, and a small letter before a capital of a later
    // letter, neither of which a fixed or a code-point order gives.
    [Fact]
    public void Records_sort_by_the_current_languages_order()
    {
        var content = (IContentRepoWriteable)Resolve.Find<IContentRepo>()!;
        content.AppendToRepository(
            typeof(ZedozMessage),
            [
                new ZedozMessage { Id = new(1009), KestrumName = "Ödla" },
                new ZedozMessage { Id = new(2009), KestrumName = "Zeta" },
                new ZedozMessage { Id = new(3009), KestrumName = "alpha" },
            ]
        );
        _stage.Ui.Do(_stage.Views.DevContentExplorer, new DevContentExplorerViewController.Model(() => { }));
        _host.Wait(0.5f);
        var explorer = Assert.Single(Scenes.FindAll<DevContentExplorerViewController>(), view => view.Id.HasVal);
        var type = Resolve.Find<IContentTypes>()!.AllInfo.Single(info => info.ContentType == typeof(ZedozMessage));
        // The culture is put back in a finally block so that a throw cannot leave Swedish set for
        // whatever runs next. The host is stepped only after that, so the order has to be settled
        // inside HandlePathNoObjects itself.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            explorer.HandlePathNoObjects(type);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        _host.Wait(0.2f);
        // An invariant order would give alpha, Ödla, Zeta, and a code-point order Zeta, alpha,
        // Ödla.
        Assert.Equal(
            ["3009 alpha", "2009 Zeta", "1009 Ödla"],
            explorer
                .Lines.Select(line => line.Split(':')[0])
                .Where(title => title.Contains("009", StringComparison.Ordinal))
        );
    }

    // Where the explorer stands is two fields and each step three, in order; a step back from a bare type stays bare,
    // and the path reads the type's label and each step's short label.
    [Fact]
    public void A_path_is_its_type_and_steps_and_reads_as_their_short_labels()
    {
        // The lists are compared whole, so adding, removing, renaming or reordering a field fails
        // the test.
        Assert.Equal(
            [
                (nameof(DevContentExplorerViewController.Path.ContentType), true),
                (nameof(DevContentExplorerViewController.Path.ObjectStack), true),
            ],
            OpenFields.Of(typeof(DevContentExplorerViewController.Path))
        );
        Assert.Equal(
            [
                (nameof(DevContentExplorerViewController.PathObject.ShortLabel), true),
                (nameof(DevContentExplorerViewController.PathObject.LongLabel), true),
                (nameof(DevContentExplorerViewController.PathObject.Val), true),
            ],
            OpenFields.Of(typeof(DevContentExplorerViewController.PathObject))
        );

        var type = Resolve.Find<IContentTypes>()!.AllInfo.Single(info => info.ContentType == typeof(ZedozMessage));
        var bare = new DevContentExplorerViewController.Path(type, []);
        Assert.Empty(bare.WithPoppedLastObj().ObjectStack);
        var record = new ZedozMessage { Id = new(9009), KestrumName = "ring" };
        var deep = bare.WithAddedObject(DevContentExplorerViewController.PathObject.Of(record))
            .WithAddedObject(new("Components", "Components : IZedozMessageComponent[]", null));
        // Two steps have been added starting from this path and it is still empty: WithAddedObject
        // returns a new path and leaves the one it was called on unchanged.
        Assert.Empty(bare.ObjectStack);
        // A named record gives its name as the short label, "ring", and adds its type for the long
        // one, "ring : ZedozMessage". The path string joins short labels only, so popping the last
        // step just drops "/Components".
        Assert.Equal(
            ($"{type.Label}/ring/Components", $"{type.Label}/ring", "ring : ZedozMessage"),
            (deep.GetPathAsStr(), deep.WithPoppedLastObj().GetPathAsStr(), deep.ObjectStack[0].LongLabel)
        );
    }

    /// <summary>
    /// Two readable properties surround three that reflection cannot read plainly: a span cannot be
    /// boxed, one getter throws, and the indexer needs an argument. After comes last to show that
    /// the listing goes on past the failures.
    /// </summary>
    private sealed class Awkward
    {
        public readonly string Field = "not a property";

        public int Before => 1;
        public ReadOnlySpan<byte> Span => [1, 2];
        public string Throws => throw new InvalidOperationException("not now");
        public int this[int i] => i;
        public string After => "two";
    }

    /// <summary>
    /// Presses the first visible row whose text starts with the title and a colon. The colon stops
    /// a title from matching a longer one that begins the same way. First throws when nothing
    /// matches, so a missing row fails the test here.
    /// </summary>
    private void Select(DevContentExplorerViewController explorer, string title)
    {
        var row = Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .First(row =>
                row.SceneObject.IsActiveInHierarchy && row.CurrentText.StartsWith(title + ":", StringComparison.Ordinal)
            );
        row.SelectButton.OnClicked.Invoke();
        _host.Wait(0.2f);
    }

    /// <summary>
    /// The request carries no callback, since callers judge the step by the title, the lines or the
    /// opener's counter.
    /// </summary>
    private void Back(DevContentExplorerViewController explorer)
    {
        explorer.OnBackClicked(new Request(null));
        _host.Wait(0.2f);
    }
}
