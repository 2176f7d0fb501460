using Xunit.Sdk;
using Xunit.v3;

// The engine's state is process-wide, so the tests of an assembly that uses it take turns.
[assembly: Parallelization(Mode = ParallelMode.None)]
