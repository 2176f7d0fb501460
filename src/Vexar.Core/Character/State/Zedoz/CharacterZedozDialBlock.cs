/*
 * Holds the preview sequence, empty until one is set, beside the event for dial attempts; setting
 * the sequence raises nothing.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterZedozDial"/>
public sealed class CharacterZedozDialBlock : ICharacterZedozDial
{
    public Option<ZedozKabbalahNodeType[]> PreviewSequence { get; private set; }
    public SubEvent<ZedozDialAttempt> OnDial { get; } = new();

    public void SetPreviewSequence(Option<ZedozKabbalahNodeType[]> newPreviewSeq) => PreviewSequence = newPreviewSeq;
}
