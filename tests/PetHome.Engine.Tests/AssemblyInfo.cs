// The engine keeps its world in process-wide state, as the game's rules do: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
