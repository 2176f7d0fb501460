/*
 * Holds candidate clips and draws one at random; IsValid treats the null array of a default
 * instance like an empty one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Sounds of which one is picked each time.</summary>
public readonly record struct AudioIdSet(AssetId<ISoundKind>[] AudioClips)
{
    public static readonly AudioIdSet Empty = new([]);

    public bool IsValid => AudioClips is { Length: > 0 };

    /// <summary>
    /// Gives none for an empty set, and also when the drawn clip's own id is invalid: it does not
    /// draw again.
    /// </summary>
    public Option<AssetId<ISoundKind>> TryGetRandom()
    {
        if (!IsValid)
            return default;
        var clip = AudioClips.Random();
        return clip.SomeIf(clip.IsValid);
    }

    public AudioIdSet ValidOr(AudioIdSet or) => IsValid ? this : or;

    public override string ToString() => IsValid ? AudioClips.ToGroceryList() : "empty set";
}
