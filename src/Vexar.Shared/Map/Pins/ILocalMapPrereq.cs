namespace Vexar.Core.Map;

/// <summary>A condition on making a local pin.</summary>
[SerializationRequiresSpecifiedType]
public interface ILocalMapPrereq
{
    LocalMapPrereqEval IsPrereqMet(LocalMapPrereqContext context);
}

/// <summary>What a local pin's prerequisite may look at.</summary>
public readonly record struct LocalMapPrereqContext(ICharacterFacts LocalCharacter);

/// <summary>The answer of a local pin's prerequisite.</summary>
public readonly record struct LocalMapPrereqEval(bool IsPrereqMet)
{
    public static readonly LocalMapPrereqEval Pass = new(true);
    public static readonly LocalMapPrereqEval Fail = new(false);
}
