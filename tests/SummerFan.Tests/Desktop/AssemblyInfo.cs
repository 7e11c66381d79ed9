using Xunit;

// The window test starts a child program with a real window; the other tests share the engine's statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
