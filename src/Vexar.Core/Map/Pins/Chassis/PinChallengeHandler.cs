namespace Vexar.Core.Map;

/// <summary>Adds up the challenge that a pin's rules declare, and colours it with the item rarity frames.</summary>
public sealed class PinChallengeHandler : IPinChallenge
{
    private readonly IContentRepo _contentRepo;

    public PinChallengeHandler(IContentRepo contentRepo)
    {
        _contentRepo = contentRepo;
        ChallengeStyle = StyleOf(0);
    }

    public bool HasChallenge { get; private set; }
    public int ChallengeRating { get; private set; }
    public HexStyle ChallengeStyle { get; private set; }
    public SubEvent<int> OnChallengeRatingChanged { get; } = new();

    public void AddChallenge(int delta)
    {
        if (delta == 0)
            return;
        HasChallenge = true;
        ChallengeRating += delta;
        ChallengeStyle = StyleOf(ChallengeRating);
        OnChallengeRatingChanged.Invoke(ChallengeRating);
    }

    public void Clear()
    {
        OnChallengeRatingChanged.Clear();
        (ChallengeRating, HasChallenge) = (0, false);
        ChallengeStyle = StyleOf(0);
    }

    private HexStyle StyleOf(int rating)
    {
        if (!_contentRepo.TryGetTheOnly<GameConstantsManifest>().HasValOut(out var constants))
            return ItemFrame.Default.Style;
        var frame = rating switch
        {
            <= 0 => constants.Rarity0Frame,
            1 => constants.Rarity1Frame,
            2 => constants.Rarity2Frame,
            3 => constants.Rarity3Frame,
            4 => constants.Rarity4Frame,
            _ => constants.Rarity5Frame,
        };
        return _contentRepo.TryGetOut(frame, out var found) ? found.Style : ItemFrame.Default.Style;
    }
}

/// <summary>The challenge of a pin that has none.</summary>
public sealed class DummyPinChallengeHandler : IPinChallenge
{
    public static readonly DummyPinChallengeHandler Empty = new();

    private DummyPinChallengeHandler() { }

    public bool HasChallenge => false;
    public int ChallengeRating => 0;
    public HexStyle ChallengeStyle => HexStyle.Default;

    // Shared by all that have none, and never raised: each listener is handed an event of its own, which goes when the
    // listener does, rather than one that would hold every listener that was never let go, and the game behind it.
    public SubEvent<int> OnChallengeRatingChanged => new();

    public void AddChallenge(int delta) { }
}
