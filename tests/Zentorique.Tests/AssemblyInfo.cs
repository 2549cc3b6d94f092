// The game's singletons are kept per world, so the scenes of two tests may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
