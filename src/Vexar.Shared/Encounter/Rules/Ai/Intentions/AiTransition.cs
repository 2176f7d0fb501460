namespace Vexar.Core.Encounter;

/// <summary>
/// When an intention is over, and what follows it. The payload's answer says whether the intention should go on to
/// look at its further transitions; a payload made from a plain action answers no.
/// </summary>
public readonly record struct AiTransition<T>
{
    private readonly Func<T, bool> _condition;
    private readonly Func<T, bool> _payload;

    public AiTransition(Func<T, bool> condition, Func<T, bool> payload)
    {
        _condition = condition;
        _payload = payload;
    }

    public AiTransition(Func<T, bool> condition, Action<T> action)
        : this(
            condition,
            intention =>
            {
                action(intention);
                return false;
            }
        ) { }

    public AiTransition(Func<T, bool> condition, Action action)
        : this(
            condition,
            _ =>
            {
                action();
                return false;
            }
        ) { }

    public AiTransition(Func<bool> condition, Action<T> action)
        : this(_ => condition(), action) { }

    public AiTransition(Func<bool> condition, Action action)
        : this(_ => condition(), action) { }

    public bool IsConditionMet(T intention) => _condition(intention);

    /// <returns>Whether the intention should go on to its next transitions.</returns>
    public bool Do(T intention) => _payload(intention);
}
