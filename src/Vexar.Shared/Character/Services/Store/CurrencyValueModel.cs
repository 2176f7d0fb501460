namespace Vexar.Core.Character;

/// <summary>An amount of one currency: a price, a reward or a cost.</summary>
public readonly record struct CurrencyValueModel(Id<CurrencyModel> CurrencyId, long Value)
{
    public bool IsFree => Value <= 0;
    public CurrencyValueModel Inverted => this with { Value = -Value };

    public static CurrencyValueModel operator +(CurrencyValueModel a, CurrencyValueModel b) => Combine(a, b);

    /// <summary>Both amounts, in the first currency.</summary>
    public static CurrencyValueModel Combine(CurrencyValueModel a, CurrencyValueModel b) =>
        a with
        {
            Value = a.Value + b.Value,
        };

    public CurrencyValueModel GetMultWithQuantity(float quantity) =>
        this with
        {
            Value = (long)MathF.Round(Value * quantity, MidpointRounding.ToEven),
        };

    public override string ToString() => $"id: '{CurrencyId}', value: {Value}";
}
