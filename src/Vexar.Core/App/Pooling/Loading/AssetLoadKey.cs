namespace Vexar.Core.App;

/// <summary>The ticket of a load by callback, by which its holder knows the answer to its own request.</summary>
/// <param name="Id">The ticket's number.</param>
/// <param name="IsEmpty">Nothing was or will be delivered for it.</param>
/// <param name="IsImmediateResponse">The answer came inside the call that issued the ticket.</param>
public readonly record struct AssetLoadKey(int Id, bool IsEmpty, bool IsImmediateResponse)
{
    public readonly int Id = Id;
    public readonly bool IsEmpty = IsEmpty;
    public readonly bool IsImmediateResponse = IsImmediateResponse;

    public static readonly AssetLoadKey Empty = new(-1, true, true);
    public static readonly AssetLoadKey ImmediateFailure = new(-1, false, true);

    /// <summary>An immediate answer always counts, since it came before the holder could store its ticket.</summary>
    public bool Recognizes(AssetLoadKey other) => !IsEmpty && (other.IsImmediateResponse || other.Id == Id);

    public bool DoesNotRecognize(AssetLoadKey other) => !Recognizes(other);

    public AssetLoadKey ToImmediateFailure() => new(Id, true, true);

    public AssetLoadKey ToImmediateSuccess() => new(Id, false, true);

    public override string ToString() => GetType().FullName!;
}
