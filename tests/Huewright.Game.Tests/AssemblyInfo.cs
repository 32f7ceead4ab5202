// Game code reaches its world through the static World.Current, and the sound player and game manager are
// singletons, so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
