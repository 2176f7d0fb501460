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
        SettingsRow.HeightOf(_layout);

    private protected void GrowIn(bool startExpanded) => SettingsRow.GrowIn(_heightLerper, startExpanded);

    private protected void ShowTitle(LocId title) => SettingsRow.ShowTitle(_titleText, _locRepo, title);

    private protected void Click() => _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);

    protected override void DisposeM() => _cancels.Clear();
}

/// <summary>The steps every settings row takes alike, whichever class the row is.</summary>
internal static class SettingsRow
{
    /// <summary>A row shown at once stands at its full height; any other grows in from nothing.</summary>
    public static void GrowIn(FloatLerper? heightLerper, bool startExpanded)
    {
        if (heightLerper is null)
            return;
        if (startExpanded)
            heightLerper.Set(1, null, AnimProtocol.Skip);
        else
            heightLerper.Set(0, 1, Timing.ShortEase, AnimProtocol.Do);
    }

    public static void ShowTitle(UiTextLerper? titleText, ILocRepo locRepo, LocId title) =>
        titleText?.TextLerp.Set(locRepo.Get(title));

    /// <summary>The height the row's template asks for.</summary>
    public static float HeightOf(LayoutSize layout) => MathF.Max(layout.PreferredHeight, layout.MinHeight);
}
