namespace Vexar.Core.Character;

/// <summary>Who is looking at the store, and when.</summary>
public readonly record struct StorePurchasePrereqContext(
    IContentRepo ContentRepo,
    Option<ICharacter> LocalCharacterO,
    DateTime UtcNow
)
{
    public override string ToString() => $"character: '{LocalCharacterO}', now: {UtcNow}";
}
