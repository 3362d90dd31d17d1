// The game's single instances and the active scene are process-wide, and the window tests share one
// display, so test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
