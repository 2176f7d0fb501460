namespace Vexar.Core.Character;

/// <summary>A condition on crafting a recipe.</summary>
[SerializationRequiresSpecifiedType]
public interface ICraftRecipePrereq
{
    CraftRecipePrereqEval IsPrereqMet(CraftRecipeContext context);
}
