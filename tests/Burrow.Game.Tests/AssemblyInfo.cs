// The game's registries and hubs are static; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
