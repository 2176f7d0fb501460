/*
 * Builds the sky over many frames and steers it on each step. OneFrameAfterSet starts
 * BuildLocations, which asks the asset pool for the places and then the lines, one a frame. Each
 * delivered place enters _locationsById, where CreateEdge looks up the two ends of a line. OnStep
 * moves and turns _root, the parent of the widgets, so none of them has to be placed again.
 * Deliveries are checked against the model id, and DisposeM stops the build and empties the shared
 * collections.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A character's ascension tree as a sky that the player drags about: a place widget for each explored place around
/// the player's own, and a line for each edge between places. It turns so that north, or the device's heading, is up.
/// A tapped star goes to the screen's ascension controller as the selection; the view draws no choice of its own.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class AscensionTreeViewController : ViewController<AscensionTreeViewController.Model>
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    internal UiTransform _root = null!;
    internal DragCrier _drag = null!;
    /// <summary>
    /// The spacing of the cells in _root's units. The same number goes to the place widgets and to
    /// GetLocationPosition, which keeps the two in scale.
    /// </summary>
    internal float _baseLocationSize = 1000;

    private readonly Dictionary<int, AscensionTreeLocationWidget> _locationsById = [];
    private Option<Routine> _buildLocationsCr;

    /// <summary>The delivered places, by the hash of their cell; only the view adds to it or clears it.</summary>
    public readonly IReadOnlyDictionary<int, AscensionTreeLocationWidget> LocationsById;

    /// <summary>Every place widget asked for, in the order asked.</summary>
    public readonly List<AssetPoolResult<AscensionTreeLocationWidget>> LocationFabs = [];

    /// <summary>Every line widget asked for, in the order asked.</summary>
    public readonly List<AssetPoolResult<AscensionTreeEdgeWidget>> EdgeFabs = [];

    /// <summary>
    /// The public dictionary is the private one behind a read-only interface, so readers see later
    /// additions and clears without a new copy.
    /// </summary>
    public AscensionTreeViewController() => LocationsById = _locationsById;

    internal UiTransform Root => _root;
    /// <summary>
    /// True from the start of the routine until its last step empties the handle, or until DisposeM
    /// stops it.
    /// </summary>
    internal bool IsBuilding => _buildLocationsCr.HasVal;

    /// <summary>Where a place lies from the player's: a cell apart across, a row apart up; odd rows half a cell west.</summary>
    internal static Vector2 GetLocationPosition(AscensionPos pos, AscensionPos playerLocation, float size)
    {
        // An odd negative row gives a remainder of -1, which is not 0, so it shifts as well. With
        // size 1000 and the player at (2, 0), the place at (3, 1) gets an offset of -500 and lands
        // at (500, 1000).
        var offset = pos.Y % 2 == 0 ? 0 : -size / 2;
        return new((pos.X - playerLocation.X) * size + offset, (pos.Y - playerLocation.Y) * size);
    }

    /// <summary>
    /// The yields spread the requests over frames, so a large tree does not put its whole cost on
    /// one. Places go before edges because CreateEdge needs both ends in _locationsById.
    /// </summary>
    public System.Collections.IEnumerator BuildLocations()
    {
        foreach (var location in M.Tree.Locations)
        {
            RequestLocation(location);
            yield return null;
        }
        foreach (var edge in M.Tree.Edges)
        {
            CreateEdge(edge);
            yield return null;
        }
        _buildLocationsCr = default;
    }

    public void CreateEdge(AscensionLocationEdge edge)
    {
        // The keys must be made exactly as RequestLocation makes them, from the hash of the
        // position, or no end would be found.
        var (ka, kb) = (edge.PosA.GetHashCode(), edge.PosB.GetHashCode());
        if (!_locationsById.TryGetValue(ka, out var a))
        {
            LogMissing("to get vertex widget for edge vert a id: '{0}' hash: '{1}'\n", edge.PosA, ka);
            return;
        }
        if (!_locationsById.TryGetValue(kb, out var b))
        {
            LogMissing("to get vertex widget for edge vert b id: '{0}' hash: '{1}'\n", edge.PosB, kb);
            return;
        }
        var mId = MId;
        EdgeFabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.AscensionTreeEdge.Id,
                _root,
                (_, line) =>
                {
                    // The line may arrive after the view was closed or given another tree. The
                    // captured places belong to the old tree, so the line is then left unset.
                    if (NoM || mId != MId)
                        return;
                    // Read on delivery and not when the line was asked for, so the line gets the
                    // vertices as they stand now. A place without a root widget gives an empty
                    // option, and the HasVal flags pass that on.
                    var (aVertex, bVertex) = (RootOf(a), RootOf(b));
                    line.Set(
                        new(
                            aVertex,
                            new TransformTref(a.Rect),
                            aVertex.HasVal,
                            bVertex,
                            new TransformTref(b.Rect),
                            bVertex.HasVal
                        )
                    );
                    // The line shares its parent with the places, so a zero position puts it in
                    // the same coordinates as the ends it joins.
                    line.Transform.LocalPosition = Vector3.Zero;
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        _buildLocationsCr = StartRoutine(BuildLocations()).Some();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;
        if (_drag.IsDragging)
        {
            var delta = _drag.DragDelta;
            // LocalPosition is measured along the parent's axes, so a drag moves the sky the same
            // way however it is turned.
            _root.LocalPosition += new Vector3(delta.X, delta.Y, 0);
        }
        // Read on each step, so a change of the setting takes hold without a subscription.
        var mode = _config.Get(Configs.AscensionOrientation);
        switch (mode)
        {
            case AscensionOrientationMode.DeviceHeadingIsUp:
                // The heading is in degrees and the quaternion takes radians: 90 becomes about
                // 1.571 around Z. The rotation is replaced and not added to, so no error builds
                // up.
                _root.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    float.DegreesToRadians(_deviceLocation.Heading)
                );
                break;
            case AscensionOrientationMode.NorthIsUp:
                _root.LocalRotation = Quaternion.Identity;
                break;
            default:
                Log.Error($"{GetType().Name} could not handle {nameof(AscensionOrientationMode)} '{mode}'");
                break;
        }
    }

    protected override void DisposeM()
    {
        // Stopped before the lists are emptied, so the routine cannot ask for more widgets
        // afterwards.
        _buildLocationsCr = _buildLocationsCr.ConsumeAndStop(this);
        // Takes back the player's dragging, so the next tree does not open at this one's offset.
        _root.LocalPosition = Vector3.Zero;
        EdgeFabs.ConsumeAndClear();
        LocationFabs.ConsumeAndClear();
        // The entries point at widgets just given up. Left in place, they could be found as the
        // ends of an edge in the next tree.
        _locationsById.Clear();
        base.DisposeM();
    }

    private static Option<BuiltAscensionVertex> RootOf(AscensionTreeLocationWidget location) =>
        location.RootVertexWidget.HasValOut(out var root) ? root.Vertex : default;

    private void RequestLocation(BuiltAscensionLocation location)
    {
        var mId = MId;
        LocationFabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.AscensionTreeLocation.Id,
                _root,
                (_, widget) =>
                {
                    // M is read at delivery, so a late widget of an earlier model would otherwise
                    // be set with the new model's owner and player position.
                    if (NoM || mId != MId)
                        return;
                    widget.Set(
                        new(M.Owner, M.Viewer, location.Pos, location.Some(), _baseLocationSize, OnVertexTapped)
                    );
                    var at = GetLocationPosition(location.Pos, M.PlayerLocation, _baseLocationSize);
                    widget.Rect.LocalPosition = new(at.X, at.Y, 0);
                    // The indexer replaces an entry instead of throwing, so edges attach to the
                    // widget delivered last for a key.
                    _locationsById[location.Pos.GetHashCode()] = widget;
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    /// <summary>
    /// A star without a vertex id passes the empty option, which clears the selection.
    /// </summary>
    private void OnVertexTapped(AscensionTreeVertexWidget star) =>
        M.UserController.SetSelection(
            star.VertexId.HasValOut(out var id) ? new AscensionUserSelection(id, star).Some() : default
        );

    /// <summary>
    /// The format takes the position as {0} and its hash as {1}. The keys at hand are added to show
    /// which places had been delivered by then.
    /// </summary>
    private void LogMissing(string format, AscensionPos pos, int key) =>
        Log.Error(
            $"{GetType().Name}::CreateEdge failed "
                + string.Format(CultureInfo.InvariantCulture, format, pos, key)
                + $"widget ids: '{_locationsById.Keys.ToGroceryList()}'"
        );

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            ICharacter viewer,
            BuiltAscensionTree tree,
            AscensionUserController userController,
            AscensionPos playerLocation
        )
        {
            Owner = owner;
            Viewer = viewer;
            Tree = tree;
            UserController = userController;
            PlayerLocation = playerLocation;
        }

        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly BuiltAscensionTree Tree;
        public readonly AscensionUserController UserController;
        public readonly AscensionPos PlayerLocation;
    }
}
