namespace Vexar.Core.Map;

/// <summary>One variant of an emote.</summary>
public readonly record struct EmoteAnimParams(EmoteAnimationType Type, int Index)
{
    public override string ToString() => $"{Type} #{Index}";
}
