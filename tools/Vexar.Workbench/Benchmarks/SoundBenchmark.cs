/*
 * Times sound work in two stages. An effect and a looping tune are first rendered by themselves,
 * each run building a new clip and waiting for its render. Then one rendered clip is shared by 40
 * looping voices, and both whole frames and direct reads of the stream are measured.
 */
using static Vexar.Assets.Instruments;

namespace Vexar.Workbench;

internal sealed class SoundBenchmark : Benchmark
{
    private const int Voices = 40;

    public override string Summary => "Synthesising sounds, and mixing every voice at once.";

    public override void Run(Bench bench)
    {
        var effect = new SoundEffect { Echo = (0.1f, 0.3f) }
            .Play(Whoosh, step: 0.2f)
            .Play(Boom, at: 0.25f);
        var tune = new Tune(tempo: 96, bars: 16, chords: "Am F C E7") { Echo = (0.47f, 0.3f) }
            .Play(Pad, "*")
            .Play(Bass, "1 - . 1 3 - 1 .", octave: 2)
            .Play(Marimba, "1 2 3 4 3 2 3 2", octave: 5)
            .Play(Hat, ". x . o . x . o");
        bench.Measure("synthesis of an effect", () => effect.ToClip().RenderAsync().Wait(), runs: 20);
        bench.Measure("synthesis of a tune of 40 s", () => tune.ToLoop().RenderAsync().Wait(), runs: 5);

        var clip = effect.ToClip();
        // Finished before any voice plays, so that the figures below are for mixing and not for
        // synthesis.
        clip.RenderAsync().Wait();
        var stream = SoundStream.Current = new SoundStream();
        new SceneObject("Ears").Add<SoundListener>();
        for (var i = 0; i < Voices; i++)
        {
            var voice = new SceneObject("Voice").Add<Voice>();
            (voice.Clip, voice.Loops, voice.IsPositional) = (clip, true, true);
            voice.Play();
        }
        bench.MeasureFrames($"frame with {Voices} voices", budgetBytes: 0);

        // Two floats for each sample step, so a rate of 48,000 would give 960.
        var tenMilliseconds = new float[2 * AudioClip.SampleRate / 100];
        bench.Measure("mixing 10 ms of them", () => stream.Read(tenMilliseconds), budgetMs: 1, budgetBytes: 0);
        SoundStream.Current = null;
    }
}
