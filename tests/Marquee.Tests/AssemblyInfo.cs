// The engine has one current runtime and one registry per process, as the game does: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
