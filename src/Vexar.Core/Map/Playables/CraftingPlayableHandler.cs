/*
 * Shows a crafting table's screen and answers the request with End on each way out. Handle adjusts
 * the map, checks the table in two steps, then hands the navigator a model whose last callback
 * finishes the playable. Until that callback runs the request stays open, so a new exit path must
 * respond too.
 */
namespace Vexar.Core.Map;

/// <summary>Opens the crafting screen of a pin's crafting table. Closing it ends the playable.</summary>
public sealed class CraftingPlayableHandler : MapspacePlayableHandler<CraftingTablePlayableModel>
{
    private const string Owner = nameof(CraftingPlayableHandler);

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    /// <summary>
    /// Fills the ResolveStatic fields, which are declared null, so it must run before Handle uses
    /// them.
    /// </summary>
    public CraftingPlayableHandler() => Resolve.Auto(this);

    public override void Handle(
        CraftingTablePlayableModel subject,
        IPlayableSession session,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        _sharedUserHeaderUi.SetLayout(HeaderLayout.Screen, AnimProtocol.Do);
        // The control is optional in the context, so selection is switched off only when there is
        // one.
        if (context.MapUserControl.HasValOut(out var control))
            control.AllowPinSelection = false;
        // A table the repo does not have is shown to the player, and the playable ends from the
        // alert's callback rather than at once.
        if (!_contentRepo.Has(subject.CraftingTable))
        {
            _alertUi.Do(
                AppLocKey.Alert_ClientFail_Title.ToEngineLocKey(),
                AppLocKey.Alert_ErrorMessages.Random().ToEngineLocKey(),
                $"{Owner} cannot handle playable instance: {subject.KestrumName} session: {session.SessionId} @ "
                    + $"pin {context.SubjectPin} with missing CraftingTable @ '{subject.CraftingTable}'",
                _alertUi.GenericFailureStyle,
                () => r.Respond(PlayableConclusion.End)
            );
            return;
        }
        // The id is present but yields no table: this is only logged, and the playable ends
        // immediately with no alert.
        if (!_contentRepo.TryGetOut(subject.CraftingTable, out var table))
        {
            Log.Error($"{Owner}::Handle failed to resolve table @ {subject.CraftingTable}");
            r.Respond(PlayableConclusion.End);
            return;
        }

        _appNavigator.Replace(
            _appFlow.Crafting,
            new CraftingNavNode.Model(
                ScreenPos.Right,
                table.Some(),
                default,
                default,
                default,
                () => { },
                () => { },
                () =>
                {
                    // Navigation is cleared before responding, so whatever the conclusion starts
                    // does not have its own screen cleared afterwards.
                    _appNavigator.Clear(_appFlow.DefaultEnd);
                    r.Respond(PlayableConclusion.End);
                }
            ),
            _appFlow.Default
        );
    }
}
