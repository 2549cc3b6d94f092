// The game's singletons live in static fields, so scenes of two tests must not run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
