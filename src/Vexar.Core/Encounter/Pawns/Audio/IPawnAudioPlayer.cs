namespace Vexar.Core.Encounter;

/// <summary>Plays the sounds that go with a pawn's animations.</summary>
public interface IPawnAudioPlayer : IDisposable
{
    /// <summary>Sounds that are playing go on; later ones come from the new definition.</summary>
    void SetPawnAudio(Option<PawnAudioDefinition> newPawnAudioDef);
}
