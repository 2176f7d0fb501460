namespace Vexar.Core.App;

/// <summary>The name of an event in an animation clip.</summary>
public readonly struct AnimClipEventKey
{
    public AnimClipEventKey(string name) => Name = name;

    public readonly string Name;
}
