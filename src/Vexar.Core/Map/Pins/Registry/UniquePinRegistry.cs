/*
 * Groups pin tokens by keyword and, at intervals, lets only the strongest pin of each group show.
 * Add and Remove just change the groups; Update first drops tokens whose chassis is gone or no
 * longer valid, then picks the highest relevance score and sets IsVisible on each remaining token.
 * A token added between two rounds keeps its initial true until the next one.
 */
namespace Vexar.Core.Map;

/// <inheritdoc cref="IUniquePinRegistry"/>
public sealed class UniquePinRegistry : IUniquePinRegistry, ISystemHasUpdate
{
    public const float UpdateFrequency = 1.0f;

    private float _timeSinceLastUpdate;

    public Dictionary<Id<ContentKeyword>, List<UniquePinToken>> PinsByKeyword { get; } = [];

    public UniquePinToken Add(Id<ContentKeyword> keyword, IPinChassis pin)
    {
        if (!PinsByKeyword.TryGetValue(keyword, out var tokens))
            PinsByKeyword[keyword] = tokens = [];
        var token = new UniquePinToken(keyword, pin);
        tokens.Add(token);
        return token;
    }

    public void Remove(UniquePinToken pinToken)
    {
        if (PinsByKeyword.TryGetValue(pinToken.Keyword, out var tokens))
            tokens.Remove(pinToken);
    }

    public void Clear() => PinsByKeyword.Clear();

    public void Update(float tickScale)
    {
        _timeSinceLastUpdate += tickScale;
        if (_timeSinceLastUpdate < UpdateFrequency)
            return;
        _timeSinceLastUpdate = 0;
        foreach (var tokens in PinsByKeyword.Values)
        {
            // A destroyed chassis is missing even though the token still holds it.
            tokens.RemoveAll(token => token.Pin.IfExists() is not { IsValid: true });
            var (best, bestScore) = ((IPinChassis?)null, float.NegativeInfinity);
            // The strict comparison leaves a tie to the token added first: of scores 2, 5, 5 the
            // second pin shows.
            foreach (var token in tokens)
                if (token.Pin.RelevanceScore > bestScore)
                    (best, bestScore) = (token.Pin, token.Pin.RelevanceScore);
            // A keyword whose tokens are all gone keeps its empty list and is passed over here.
            if (best is null)
                continue;
            foreach (var token in tokens)
                token.IsVisible.Set(token.Pin == best);
        }
    }
}
