// The engine's state is process-wide, so the tests of an assembly that uses it take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
