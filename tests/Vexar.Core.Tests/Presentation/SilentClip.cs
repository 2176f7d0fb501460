namespace Vexar.Core.Tests;

/// <summary>A second of silence, for the tests that play, loop and mix voices.</summary>
internal static class SilentClip
{
    public static AudioClip Second(string name = "second") =>
        new(name, AudioClip.SampleRate, 1, () => new short[AudioClip.SampleRate]);
}
