/*
 * Opens a pop-up alert with an emblem, title and message, and takes a UI block and a clock pause
 * that last until it is closed. Show holds these in locals, so each call has its own set and its
 * nested Close gives back exactly that set.
 */
namespace Vexar.Core.Encounter;

/// <summary>Holds the battle still while the player reads what a bundle of rules does.</summary>
internal sealed class RuleBundlePopUp
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    /// <summary>
    /// The service fields start as null, so they have to be resolved here before Show can use them.
    /// </summary>
    public RuleBundlePopUp() => Resolve.Auto(this);

    public void Show(IAssetRef<Sprite> icon, Option<string> title, Option<string> message)
    {
        var emblem = icon.TryGetAsset().HasVal
            ? _emblemFactory.Get(icon.Id, Color.White)
            : AssetPoolResult<IEmblemWidget>.Invalid;
        var blocker = _castBlockUi.Do(UiSortLayer.PopUp);
        var pause = _encounterClock.Pause();
        _ui.Do(
            _appResourceRepo.Views.PopUpAlert,
            view =>
                new(
                    emblem,
                    title,
                    message,
                    default,
                    default,
                    Palette.HappyGreen,
                    Color.White,
                    new(UiGoBackIconStyle.Exit, request => Close(view, request)),
                    KeepsFootClear: true
                ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Down)
        );

        // Nothing else ends the pause or the block, so the battle stays held until the exit
        // button's request comes through here.
        void Close(IUiToken view, Request request)
        {
            emblem.Dispose();
            pause.Cancel();
            blocker.Cancel();
            view.End(_uiTransit.Hide(ScreenPos.Down));
            request.Respond();
        }
    }
}
