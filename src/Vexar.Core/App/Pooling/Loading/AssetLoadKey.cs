namespace Vexar.Core.App;

/// <summary>The ticket of a load by callback, by which its holder knows the answer to its own request.</summary>
public readonly struct AssetLoadKey
{
    /// <summary>The ticket's number.</summary>
    public readonly int Id;

    /// <summary>Nothing was or will be delivered for it.</summary>
    public readonly bool IsEmpty;

    /// <summary>The answer came inside the call that issued the ticket.</summary>
    public readonly bool IsImmediateResponse;

    public AssetLoadKey(int id, bool isEmpty, bool isImmediateResponse)
    {
        Id = id;
        IsEmpty = isEmpty;
        IsImmediateResponse = isImmediateResponse;
    }

    public static readonly AssetLoadKey Empty = new(-1, true, true);
    public static readonly AssetLoadKey ImmediateFailure = new(-1, false, true);

    /// <summary>An immediate answer always counts, since it came before the holder could store its ticket.</summary>
    public bool Recognizes(AssetLoadKey other) => !IsEmpty && (other.IsImmediateResponse || other.Id == Id);

    public bool DoesNotRecognize(AssetLoadKey other) => !Recognizes(other);

    public AssetLoadKey ToImmediateFailure() => new(Id, true, true);

    public AssetLoadKey ToImmediateSuccess() => new(Id, false, true);
}
