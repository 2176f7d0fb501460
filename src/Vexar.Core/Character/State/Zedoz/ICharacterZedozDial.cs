namespace Vexar.Core.Character;

/// <summary>The keypad of the Zedoz: the symbols it hints at, and the player's attempts to dial.</summary>
public interface ICharacterZedozDial
{
    Option<ZedozKabbalahNodeType[]> PreviewSequence { get; }
    SubEvent<ZedozDialAttempt> OnDial { get; }

    void SetPreviewSequence(Option<ZedozKabbalahNodeType[]> newPreviewSeq);
}
