/*
 * Draws one list at a time from pooled rows and moves between levels by rebuilding it.
 * HandleNoPath lists the types, HandlePathNoObjects the records of one type, and
 * HandlePathWithObjects the parts of the last value on the path. Each starts with Show, which
 * drops the old rows and stores _currentPath, and then adds rows whose click opens the next level.
 * OnBackClicked reads _currentPath to decide which of the three to run again.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Vexar.Core.Ui;

/// <summary>
/// Lets a developer walk the content the game holds: its types, the records of one, and any record's properties as
/// deep as they go. Back climbs one step; at the top it hands back to the opener.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class DevContentExplorerViewController : ViewController<DevContentExplorerViewController.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _deviceClipboard = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTransform _elementParent = null!;
    internal BackWidget _goBack = null!;
    internal VexarButton _copyButton = null!;
    internal ScrollView _textScroller = null!;

    /// <summary>
    /// Empty on the list of types, a path with an empty stack on a type's records, and a path with
    /// objects anywhere deeper.
    /// </summary>
    private Option<Path> _currentPath;
    /// <summary>
    /// The rows on screen, which are also the source of the copied text.
    /// </summary>
    private readonly List<AssetPoolResult<DevContentExplorerElementWidget>> _elementsFp = [];

    internal string Title => _titleText.Text;

    /// <summary>The lines shown, as they would be copied.</summary>
    internal IEnumerable<string> Lines =>
        _elementsFp.Select(row => row.Fab.HasValOut(out var widget) ? widget.CurrentText : "");

    public override void Set(Model m)
    {
        base.Set(m);
        _textScroller.NormalizedPosition = new(0, 1);
        // Back is routed to OnBackClicked and not to the opener, because it has to climb the
        // levels before it may leave.
        _goBack.Set(new BackWidget.Model(new UiGoBack(UiGoBackIconStyle.Exit, OnBackClicked), false));
        // Each Set starts again at the list of types and forgets the earlier path.
        HandleNoPath();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _copyButton.OnClicked.Subscribe(OnCopyClicked);
    }

    protected override void DisposeM()
    {
        _elementsFp.ConsumeAndClear();
        _goBack.End();
        base.DisposeM();
    }

    public void HandleNoPath()
    {
        Show(default, "Content Directory", UiGoBackIconStyle.Exit);
        foreach (var info in _contentTypes.AllInfo.OrderBy(info => info.Label, StringComparer.CurrentCulture))
            Row(info.Label, "", () => HandlePathNoObjects(info));
    }

    public void HandlePathNoObjects(IContentTypeInfo info)
    {
        var path = new Path(info, []);
        Show(path.Some(), path.GetPathAsStr(), UiGoBackIconStyle.GoBack);
        foreach (
            var record in _contentRepo.GetAll(info.ContentType).OrderBy(GetContentOrder, StringComparer.CurrentCulture)
        )
            Row(
                $"{record.GetIdVal()} {record.KestrumName}",
                $"{record}",
                () => HandlePathWithObjects(path.WithAddedObject(PathObject.Of(record)))
            );
    }

    /// <summary>
    /// Needs at least one object on the path, as it reads the last one. Rows add an object before
    /// they call it, and OnBackClicked sends empty stacks elsewhere.
    /// </summary>
    public void HandlePathWithObjects(Path path)
    {
        Show(path.Some(), path.GetPathAsStr(), UiGoBackIconStyle.GoBack);
        var value = path.ObjectStack[^1].Val;
        // Arrays are listed by element. Other collections fall through to their properties, so a
        // List shows its Count but not its items.
        if (value is Array array)
        {
            for (var i = 0; i < array.Length; i++)
            {
                // This and the element are declared inside the loop, so each row's click keeps its
                // own pair; capturing i instead would give all rows its final value.
                var title = $"[{i.ToString(CultureInfo.InvariantCulture)}]";
                var element = array.GetValue(i);
                Row(
                    title,
                    element?.ToString() ?? "null",
                    () => HandlePathWithObjects(path.WithAddedObject(new(title, title, element)))
                );
            }
            return;
        }
        // A null value is a dead end with a title and no rows; back still leads out of it.
        if (value is null)
            return;
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            object? propertyValue;
            try
            {
                propertyValue = property.GetValue(value);
            }
            // Any property may refuse to be read this way (an indexer, a span, a getter that throws): it is logged and
            // left out, and the others are still listed.
            catch (Exception e)
            {
                // The operation's name runs straight into the message, as the line has always been written.
                Log.Error(
                    $"{GetType().Name}::HandlePathWithObjects"
                        + $"failed to get obj val @ '{path.GetPathAsStr()}' prop '{property.Name}' e: '{e}'"
                );
                continue;
            }
            // The row shows name and type, as in "Level : Int32", while the path takes the name
            // alone.
            var title = $"{property.Name} : {property.PropertyType.Name}";
            Row(
                title,
                propertyValue?.ToString() ?? "null",
                () => HandlePathWithObjects(path.WithAddedObject(new(property.Name, title, propertyValue)))
            );
        }
    }

    /// <summary>
    /// The sort key for records: the name, or the id when the name is blank. Ids are compared as
    /// text, so 10 comes before 9.
    /// </summary>
    public string GetContentOrder(IContentModel record) =>
        string.IsNullOrWhiteSpace(record.KestrumName)
            ? record.GetIdVal().ToString(CultureInfo.InvariantCulture)
            : record.KestrumName;

    public void OnBackClicked(Request request)
    {
        // Answered before anything else, so the request does not stay open when there is no model
        // or while the list is rebuilt.
        request.Respond();
        if (NoM)
            return;
        // From a record's property, two objects deep, one is popped and the record is drawn again;
        // from the record itself the stack becomes empty and the type's records return. With no
        // path at all, the opener takes over.
        if (!_currentPath.HasValOut(out var path))
            M.OnBack();
        else if (path.ObjectStack.Length == 0)
            HandleNoPath();
        else if (path.WithPoppedLastObj() is { ObjectStack.Length: 0 } top)
            HandlePathNoObjects(top.ContentType);
        else
            HandlePathWithObjects(path.WithPoppedLastObj());
    }

    public void OnCopyClicked()
    {
        if (NoM)
            return;
        var text = new StringBuilder(_titleText.Text).Append('\n');
        // Blank lines are left out, so a row without text does not leave a gap in the copy.
        foreach (var line in Lines.Where(line => !string.IsNullOrWhiteSpace(line)))
            text.Append(line).Append('\n');
        _deviceClipboard.Copy(text.ToString());
    }

    private void Show(Option<Path> path, string title, UiGoBackIconStyle icon)
    {
        // The old rows go before the caller adds new ones, or the two levels would be mixed in one
        // list.
        _elementsFp.ConsumeAndClear();
        _currentPath = path;
        _titleText.TextLerp.Set(title);
        // Only the icon changes with the level; the handler stays the same.
        _goBack.SetGoBack(new UiGoBack(icon, OnBackClicked), Timing.ShortEase, AnimProtocol.Do);
    }

    private void Row(string title, string value, Action onSelect) =>
        _elementsFp.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.DevContentExplorerElement.Id,
                _elementParent,
                (_, row) => row.Set(new(title, value, onSelect.Some())),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );

    /// <summary>Where the explorer stands: a content type and the values taken on the way down from a record.</summary>
    public readonly struct Path
    {
        public readonly IContentTypeInfo ContentType;
        /// <summary>
        /// Runs from the record at index 0 down to the value now shown at the end.
        /// </summary>
        public readonly PathObject[] ObjectStack;

        public Path(IContentTypeInfo contentType, PathObject[] objectStack)
        {
            ContentType = contentType;
            ObjectStack = objectStack;
        }

        /// <summary>
        /// Builds a new array and leaves this one as it is. The rows of a level share one path, so
        /// appending in place would let one click alter the others.
        /// </summary>
        public Path WithAddedObject(PathObject o) => new(ContentType, [.. ObjectStack, o]);

        /// <summary>
        /// An empty stack stays empty and does not throw.
        /// </summary>
        public Path WithPoppedLastObj() => new(ContentType, ObjectStack.Length == 0 ? [] : ObjectStack[..^1]);

        /// <summary>
        /// A type labelled Items, a record named Sword and its property Level give
        /// "Items/Sword/Level".
        /// </summary>
        public string GetPathAsStr() => ContentType.Label + string.Concat(ObjectStack.Select(o => "/" + o.ShortLabel));
    }

    /// <summary>One step down: its name in the path, its title as a row, and its value.</summary>
    public readonly struct PathObject
    {
        public readonly string ShortLabel;
        public readonly string LongLabel;
        public readonly object? Val;

        public PathObject(string shortLabel, string longLabel, object? val)
        {
            ShortLabel = shortLabel;
            LongLabel = longLabel;
            Val = val;
        }

        internal static PathObject Of(IContentModel record) =>
            new(record.KestrumName, $"{record.KestrumName} : {record.GetType().Name}", record);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Action OnBack;

        public Model(Action onBack)
        {
            OnBack = onBack;
        }
    }
}
