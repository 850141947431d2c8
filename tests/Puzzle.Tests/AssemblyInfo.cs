// The puzzle's single instances and its play event are class-wide, as the game defines them: one game at a time per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
