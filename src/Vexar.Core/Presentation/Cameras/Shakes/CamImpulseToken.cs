namespace Vexar.Core.Presentation;

/// <summary>Controls one shake. It does nothing once that has ended, as its source may serve another by then.</summary>
public sealed class CamImpulseToken : CancelToken
{
    public static readonly CamImpulseToken Unused = new();

    private PooledCamImpulseSource? _source;

    internal CamImpulseToken(PooledCamImpulseSource source)
        : base(static () => { }) => _source = source;

    private CamImpulseToken()
        : base(null) { }

    public bool IsPlaying => _source is not null;

    public void Play() => _source?.Play();

    public void Stop() => _source?.Stop(didFinish: false);

    public override void Cancel()
    {
        Stop();
        base.Cancel();
    }

    internal void Release() => _source = null;
}
