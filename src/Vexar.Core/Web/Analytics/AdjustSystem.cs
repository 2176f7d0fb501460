namespace Vexar.Core.Web;

/// <summary>Reports the few events that have an attribution token.</summary>
[ResolvableAsStatic]
public interface IAdjust : ISecondaryAnalytics
{
    /// <summary>Starts the attribution service, unless an earlier scene has.</summary>
    void Init(Request r);
    void Report(string? adjustId);
}

/// <inheritdoc cref="IAdjust"/>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public class AdjustSystem : Behaviour, IAdjust
{
    internal IAttributionService _service = LocalAttributionService.Shared;

    public virtual void Init(Request r)
    {
        if (!_service.IsEnabled)
            _service.Start(new(AppConsts.AdjustAppToken, IsProduction: true, LogsDebug: true, Log.Info));
        r.Respond();
    }

    public virtual void Report(string? adjustId)
    {
        if (!string.IsNullOrWhiteSpace(adjustId))
            _service.Track(adjustId);
    }

    // An event of a kind that the attribution service does not count goes no further.
    public virtual void Report(IVexarAnalyticsEvent e)
    {
        if (e.GetAdjustEventId().HasValOut(out var adjustId))
            Report(adjustId);
    }
}
