using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vexar.Engine.Sdl;

/// <summary>Plays the engine's voices on the default sound device until it is disposed.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 1024 * Channels;

    private readonly SoundStream _sound = new();
    private SDL_AudioStream* _device;
    private GCHandle<SoundStream> _soundHandle;

    private SoundOutput() => _soundHandle = new(_sound);

    /// <summary>Opens the device. Without one it logs why and gives null, and the game runs in silence.</summary>
    public static SoundOutput? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilence();
            return null;
        }

        var output = new SoundOutput();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = AudioClip.SampleRate,
        };
        output._device = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<SoundStream>.ToIntPtr(output._soundHandle)
        );
        if (output._device is null || !SDL_ResumeAudioStreamDevice(output._device))
        {
            ReportSilence();
            output.Dispose();
            return null;
        }
        SoundStream.Current = output._sound;
        return output;
    }

    public void Dispose()
    {
        if (!_soundHandle.IsAllocated)
            return;
        if (SoundStream.Current == _sound)
            SoundStream.Current = null;

        // This waits for a running callback, so the handle outlives its last use.
        SDL_DestroyAudioStream(_device);
        _device = null;
        _soundHandle.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static void ReportSilence() => Log.Info($"Playing without sound: {SDL_GetError()}");

    // Mixing on the device's own thread keeps the sound whole through a slow frame.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr soundHandle, SDL_AudioStream* device, int bytesWanted, int bytesInAll)
    {
        var sound = GCHandle<SoundStream>.FromIntPtr(soundHandle).Target;
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesWanted / (Channels * sizeof(float)) * Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            sound.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(device, (IntPtr)chunk, count * sizeof(float));
        }
    }
}
