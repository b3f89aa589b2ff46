// The engine and the game keep class-level state, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
