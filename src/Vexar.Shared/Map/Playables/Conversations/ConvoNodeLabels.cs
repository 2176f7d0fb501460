namespace Vexar.Core.Map;

/// <summary>The labels of the nodes that every conversation has: where it starts and where it ends.</summary>
public static class ConvoNodeLabels
{
    public const string End = "end";
    public const string Main = "main";
}
