// Test classes run in parallel as GameTestFramework allows; window tests start the game with
// its own display and profile, so they need nothing more.
[assembly: CollectionBehavior(MaxParallelThreads = -1)]
