namespace Vexar.Core.Ui;

/// <summary>
/// What every row of the settings list shares: it grows in, shows a title, keeps its bindings until its model goes,
/// clicks when pressed, and tells the scroller its height from its template.
/// </summary>
public abstract class SettingsRowWidget<TM> : MControllerBehaviour<TM>, IHasVirtualContentHeight
    where TM : struct, IFlowModel
{
    [ResolveStatic]
    private protected readonly IAudio _audio = null!;

    [ResolveStatic]
    private protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private protected readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private protected readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    internal UiTextLerper? _titleText;

    private protected CancelBundle _cancels = new();

    /// <summary>The title as it reads.</summary>
    internal string Title => _titleText?.Text ?? "";

    public virtual float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    private protected void GrowIn(bool startExpanded)
    {
        if (_heightLerper is null)
            return;
        if (startExpanded)
            _heightLerper.Set(1, null, AnimProtocol.Skip);
        else
            _heightLerper.Set(0, 1, Timing.ShortEase, AnimProtocol.Do);
    }

    private protected void ShowTitle(LocId title) => _titleText?.TextLerp.Set(_locRepo.Get(title));

    private protected void Click() => _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);

    protected override void DisposeM() => _cancels.Clear();
}
