// The game's singletons are kept per world, so the scenes of two tests may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
[assembly: TestCollectionOrderer(Zentorique.Tests.Support.LongestFirst.Name, "Zentorique.Tests")]
