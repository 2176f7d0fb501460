namespace Vexar.Core.Ui;

/// <summary>Where a long list's row is to be made: under which parent, for which element, and in which place among its siblings.</summary>
public readonly record struct CreateVirtualContentParams(UiTransform Parent, int Index, int FabSiblingIndex)
{
    public readonly UiTransform Parent = Parent;
    public readonly int Index = Index;
    public readonly int FabSiblingIndex = FabSiblingIndex;
}

/// <summary>A question about one element's height, with the window that it will be shown in.</summary>
public readonly record struct VirtualContentHeightParams(int Index, Rect WindowRect)
{
    public readonly int Index = Index;
    public readonly Rect WindowRect = WindowRect;
}

/// <summary>An element that was taken out at one index and put back at another.</summary>
public readonly record struct VirtualContentMovedParams(int FromIndex, int ToIndex)
{
    public readonly int FromIndex = FromIndex;
    public readonly int ToIndex = ToIndex;

    public override string ToString() => $"{FromIndex}->{ToIndex}";
}
