using Xunit;

// Harnesses share the game's statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
