namespace Vexar.Core.Presentation;

/// <summary>Lends a fixed number of sources to the shakes that are asked for.</summary>
public sealed class CamImpulsesSystem : ICamImpulses, ISystemHasInitSecondPass
{
    public const int NumberOfSources = 40;

    [ResolveStatic]
    private readonly ICamImpulseMount _camImpulseMount = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;
    private readonly PooledCamImpulseSource[] _sources = new PooledCamImpulseSource[NumberOfSources];
    private readonly Stack<PooledCamImpulseSource> _freeSources = new(NumberOfSources);

    // The mount and the templates are found as soon as the resolver can; the sources are made in the second pass.
    public CamImpulsesSystem() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        for (var i = 0; i < NumberOfSources; i++)
        {
            var source = _appResourceRepo.Prefabs.CamImpulseSource.Val!.Instantiate(_camImpulseMount.Transform);
            source.Name = $"cam_impulse_{i}";
            source.OnSessionEnded.Subscribe(next => OnSourceFinished(source, next));
            _freeSources.Push(source);
            _sources[i] = source;
        }
    }

    public CamImpulseToken Do(CamImpulseRequest r)
    {
        if (!_freeSources.TryPop(out var source))
            return CamImpulseToken.Unused;
        // A free source holds no request; one that does was handed back while it still shook.
        if (source.IsActive)
            Log.Info($"source active: {source.IsActive}");
        return source.Set(r);
    }

    private void OnSourceFinished(PooledCamImpulseSource source, Option<CamImpulseRequest> next)
    {
        if (source.IsActive)
            Log.Error($"source: '{source.Name}' finished but IsActive: '{source.IsActive}'");
        _freeSources.Push(source);
        // What follows a shake that ran its course starts at once, on the source just freed.
        if (next.HasValOut(out var request))
            Do(request);
    }
}
