/*
 * Ignores every definition and holds no state, so the shared instance still works after Dispose.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays nothing.</summary>
public sealed class DummyPawnAudioPlayer : IPawnAudioPlayer
{
    public static readonly DummyPawnAudioPlayer Empty = new();

    public void SetPawnAudio(Option<PawnAudioDefinition> newPawnAudioDef) { }

    public void Dispose() { }
}
