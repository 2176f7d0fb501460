/*
 * Runs a visit to the ascension tree from opening to closing. NavTo creates one selection
 * controller that the tree view and the header share, and binds to its current selection, so a
 * change there leads to OnSelectionChanged, which swaps the star's panel. The panel's action calls
 * Select, which changes the owner's ascension directly. The tokens gathered in NavTo travel in the
 * session to NavFrom, which ends them and then hands the tree to the api.
 */
namespace Vexar.Core.Flows;

/// <summary>
/// Makes the ascension tree's node. Starting it opens the tree and its header; picking a star opens that star's panel,
/// whose action attunes or releases it. Ending it closes all three and keeps the tree on the device.
/// </summary>
public class AscensionTreeFlowFactory : IFlowNodeFactory<AscensionTreeNavNode, AscensionTreeNavNode.Model>
{
    internal const string Name = "ascension_tree";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICharacterAscensionApi _ascensionApi = null!;

    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    public AscensionTreeFlowFactory() => Resolve.Auto(this);

    /// <summary>
    /// A fresh node starts with no last start model, no last end model and no current model.
    /// </summary>
    public AscensionTreeNavNode Create() => new(Name, NavTo, NavFrom, default, default, default);

    private AscensionTreeNavNode.Session NavTo(AscensionTreeNavNode.Model m, NavContext context)
    {
        var views = _appResourceRepo.Views;
        var tree = m.Owner.Ascension.BuiltTree;
        // Made anew for each visit, so no selection carries over from the last one.
        var user = new AscensionUserController(_userConfig);
        var bundle = new UiTokenBundle();
        bundle += _ui.Do(
            views.AscensionTree,
            new AscensionTreeViewController.Model(m.Owner, m.Viewer, tree, user, m.PlayerLocation),
            UiSortLayer.Main,
            _uiTransit.Show(ScreenPos.Right)
        );
        // The header's requests to go to the player's place or home are answered at once.
        bundle += _ui.Do(
            views.AscensionHeader,
            new AscensionHeaderViewController.Model(user, Respond, Respond, m.GoBack),
            UiSortLayer.Main,
            _uiTransit.Show(ScreenPos.Up)
        );
        // The panel has its own bundle so that it can be ended alone at each change of selection;
        // nested in the outer bundle, it also closes with the screen.
        var vertexInfo = new UiTokenBundle();
        bundle += vertexInfo;
        // The binding's token joins the bundle too, so that selections stop opening panels once
        // the screen has ended.
        bundle += user.CurrentSelection.Bind(
            (Option<AscensionUserSelection> selection) => OnSelectionChanged(m, tree, vertexInfo, selection),
            BindProtocol.CallOnChange
        );
        return new(bundle, MusicToken.Dummy);
    }

    private void OnSelectionChanged(
        AscensionTreeNavNode.Model m,
        BuiltAscensionTree tree,
        UiTokenBundle vertexInfo,
        Option<AscensionUserSelection> selection
    )
    {
        // The old panel goes first in either case: a cleared selection just closes it, and another
        // star replaces it, so two panels are not left open together.
        vertexInfo.End(_uiTransit.Hide(ScreenPos.Down));
        if (!selection.HasValOut(out var chosen))
            return;
        // Both lookups take the value outright, which relies on the chosen id belonging to this
        // same built tree.
        var location = tree.TryGetLocation(chosen.Id.Pos).Val;
        var vertex = location.TryGetVertex(chosen.Id).Val;
        vertexInfo.Add(
            _ui.Do(
                _appResourceRepo.Views.AscensionVertexInfo,
                new AscensionVertexInfoViewController.Model(
                    m.Owner,
                    location,
                    vertex,
                    r => Select(m.Owner.Ascension, vertex, r)
                ),
                UiSortLayer.PopUp,
                _uiTransit.Show(ScreenPos.Down)
            )
        );
    }

    private static void Respond(Request r) => r.Respond();

    /// <summary>
    /// Works as a toggle: an allocated vertex is released, a free one is allocated if the rules
    /// allow it, and otherwise nothing changes. The request is answered in all three cases, so the
    /// panel is not left waiting.
    /// </summary>
    private static void Select(ICharacterAscension ascension, BuiltAscensionVertex vertex, Request r)
    {
        Log.Info($"{nameof(AscensionTreeFlowFactory)} claimed vertex '{vertex.Definition.KestrumName}' @ {vertex.Id}");
        if (ascension.HasAllocatedVertex(vertex.Id))
            ascension.DeallocateVertex(vertex.Id);
        else if (ascension.CanAllocateVertex(vertex.Id))
            ascension.AllocateVertex(vertex.Id);
        r.Respond();
    }

    /// <summary>
    /// The views leave toward the model's side, though the tree came in from the right and the
    /// header from above. Select makes no api call itself; the tree is passed on here, once per
    /// visit, and nothing waits for the answer.
    /// </summary>
    private void NavFrom(AscensionTreeNavNode.Model m, NavContext context, AscensionTreeNavNode.Session session)
    {
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        session.UiT.End(_uiTransit.Hide(m.Dir));
        _ascensionApi.SyncAscensionTree(m.Owner, FailableRequest.Dummy);
    }
}
