namespace Vexar.Utilities;

/// <summary>A handle that knows which node it has reached.</summary>
public interface IEnumuratorPipeHandle
{
    int NodeIndex { get; }
}

/// <summary>A handle whose place among the nodes can be set.</summary>
public interface IWriteableEnumuratorPipeHandle
{
    int NodeIndex { get; set; }
}
