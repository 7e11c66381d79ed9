using Xunit;

// Tests share the game's statics (tables, singletons, the picture library), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
