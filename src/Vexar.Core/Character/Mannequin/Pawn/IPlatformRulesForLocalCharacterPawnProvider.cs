namespace Vexar.Core.Character;

/// <summary>The rules that a platform adds, last, to the player's pawn.</summary>
[ResolvableAsStatic]
public interface IPlatformRulesForLocalCharacterPawnProvider
{
    PawnRuleModel[] Get(ICharacter character);
}

/// <summary>The desktop adds no rules.</summary>
public sealed class EditorRulesForLocalCharacterPawnProvider : IPlatformRulesForLocalCharacterPawnProvider
{
    public PawnRuleModel[] Get(ICharacter character) => [];
}

/// <summary>The phones add no rules.</summary>
public sealed class IosRulesForLocalCharacterPawnProvider : IPlatformRulesForLocalCharacterPawnProvider
{
    public PawnRuleModel[] Get(ICharacter character) => [];
}
