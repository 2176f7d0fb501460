namespace Vexar.Workbench;

/// <summary>A group of measurements. Every class derived from this is offered, and runs in a headless host of its own.</summary>
internal abstract class Benchmark
{
    /// <summary>One line on what it measures.</summary>
    public abstract string Summary { get; }

    public abstract void Run(Bench bench);
}
