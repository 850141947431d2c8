// The climber's single instances are class-wide, as the game defines them: one game at a time per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
