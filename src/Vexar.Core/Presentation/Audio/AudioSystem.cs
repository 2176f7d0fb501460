/*
 * Plays requests through a fixed pool of sources made once at start-up. SystemInit resolves the
 * dependencies, which SystemInit_SecondPass needs to fill both the array, kept for muting and
 * status, and the stack, which holds just the idle sources. Do pops a source and hands it the
 * request; when that source's session ends, its event pushes it back for a later sound.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lends each sound one of a fixed number of sources. A sound that finds none free is dropped.</summary>
public sealed class AudioSystem : IAudio, ISystemHasInit, ISystemHasInitSecondPass
{
    public const int NumberOfSources = 40;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAudioMount _audioMount = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly PooledAudioSource[] _sources = new PooledAudioSource[NumberOfSources];
    private readonly Stack<PooledAudioSource> _freeSources = new(NumberOfSources);

    /// <summary>
    /// With 37 sources on the stack this gives 40 - 37 = 3.
    /// </summary>
    public int ActiveSources => NumberOfSources - _freeSources.Count;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        for (var i = 0; i < NumberOfSources; i++)
        {
            var source = _appResourceRepo.Prefabs.AudioSource.Val!.Instantiate(_audioMount.Transform);
            source.SceneObject.Name = source.BaseName = $"src{i}";
            // The variable is declared inside the loop, so each callback returns its own source
            // and not the last one made.
            source.OnSessionEnded.Subscribe(() => OnSoundFinished(source));
            _sources[i] = source;
            _freeSources.Push(source);
        }
    }

    public AudioToken Do(IAudioRequest request)
    {
        if (!_config.Get(Configs.DoAudio))
            return AudioToken.Unused;
        // An invalid request gives way to its Next, which is checked in the same way, until one is
        // valid or the chain ends in Unused.
        if (!request.IsValid)
            return request.Next.HasValOut(out var next) ? Do(next) : AudioToken.Unused;
        if (_freeSources.TryPop(out var source))
            return source.Set(request);
        Log.Info($"{nameof(AudioSystem)} ran out of audio sources");
        return AudioToken.Unused;
    }

    public CancelToken Mute()
    {
        SetMute(true);
        return new CancelToken(() => SetMute(false));
    }

    public void PrintStatus()
    {
        Log.Info($"{ActiveSources} of {NumberOfSources} sources are active");
        foreach (var source in _sources)
        {
            if (!source.IsActive)
                continue;
            Log.Info($"{source._audio.Clip?.Name} sound playing {(source._audio.Loops ? "on loop" : "one shot")}");
        }
    }

    private void SetMute(bool isMuted)
    {
        foreach (var source in _sources)
            source.Mute = isMuted;
    }

    private void OnSoundFinished(PooledAudioSource source)
    {
        if (source.IsActive)
            Log.Error($"source: '{source.Name}' finished but IsActive: '{source.IsActive}'");
        _freeSources.Push(source);
    }
}
