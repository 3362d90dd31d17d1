// The game's single instances, the active scene and the preference store are process-wide, as in
// the game itself, so test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
