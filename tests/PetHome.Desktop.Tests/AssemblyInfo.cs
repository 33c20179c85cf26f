// The engine keeps its world in process-wide state and raylib has one window a process: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
