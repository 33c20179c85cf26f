// The game keeps its shared flags in statics, as its rules do: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
