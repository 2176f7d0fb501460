namespace Vexar.Core.Map;

/// <summary>
/// What the server may have paid while its answer was lost on the way back, twice: a battle's loot, a purchase. The
/// player has been told once that it failed; after that each is tried again, one at a time and without a word, while the
/// map is left alone, until an answer comes and the character shows what the server holds.
/// </summary>
[ResolvableAsStatic]
public interface ILateClaims
{
    int Count { get; }

    /// <summary>
    /// Keeps an attempt for the character. It must answer with success once the character shows what the server holds,
    /// and with a failure to be tried again later.
    /// </summary>
    void Add(OId<CharacterModel> characterId, string what, Action<IFailableRequest> attempt);

    /// <summary>Called on each frame of a map left alone; another character's attempts are dropped.</summary>
    void Update_Retry(ICharacter character, float deltaTime);
}

/// <inheritdoc cref="ILateClaims"/>
public sealed class LateClaimsSystem : ILateClaims
{
    /// <summary>The time from the first failure, or from the last, to the next attempt, in seconds of an idle map.</summary>
    public const float RetrySeconds = 5f;

    private readonly Queue<Claim> _claims = [];
    private float _wait = RetrySeconds;
    private bool _isTrying;

    public int Count => _claims.Count;

    public void Add(OId<CharacterModel> characterId, string what, Action<IFailableRequest> attempt)
    {
        Log.Info($"{nameof(LateClaimsSystem)}::Add '{what}' for {characterId}, to try again later");
        if (_claims.Count == 0)
            _wait = RetrySeconds;
        _claims.Enqueue(new(characterId, what, attempt));
    }

    public void Update_Retry(ICharacter character, float deltaTime)
    {
        if (_isTrying || !_claims.TryPeek(out var claim))
            return;
        if (claim.CharacterId != character.Id)
        {
            _claims.Dequeue();
            return;
        }
        if ((_wait -= deltaTime) > 0)
            return;

        _isTrying = true;
        claim.Attempt(
            new FailableRequest(
                () =>
                {
                    Log.Info($"{nameof(LateClaimsSystem)}::Update_Retry '{claim.What}' answered at last");
                    _isTrying = false;
                    if (_claims.TryPeek(out var first) && first == claim)
                        _claims.Dequeue();
                    _wait = 0;
                },
                failure =>
                {
                    Log.Info(
                        $"{nameof(LateClaimsSystem)}::Update_Retry '{claim.What}' failed again: {failure.Message}"
                    );
                    _isTrying = false;
                    _wait = RetrySeconds;
                }
            )
        );
    }

    private sealed record Claim(OId<CharacterModel> CharacterId, string What, Action<IFailableRequest> Attempt);
}
