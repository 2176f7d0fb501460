namespace Vexar.Core.Presentation;

/// <summary>Deals tracks in shuffled rounds, so that each is heard once before any is heard again.</summary>
internal sealed class TrackCycle(IReadOnlyList<AudioClip>? tracks)
{
    private readonly List<AudioClip> _left = [];

    /// <summary>The rest of the round, in the order it will be dealt.</summary>
    public IReadOnlyList<AudioClip> Left => _left;

    /// <summary>Null when there are no tracks at all.</summary>
    public AudioClip? Take()
    {
        if (_left.Count == 0)
        {
            _left.AddRange(tracks ?? []);
            _left.Shuffle();
        }
        if (_left is not [var next, ..])
            return null;
        _left.RemoveAt(0);
        return next;
    }
}
