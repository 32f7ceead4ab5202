// Tests run in parallel: each headless world is bound to the thread that runs it, and the game manager and the sound
// player are one per thread. The tests that share a real resource (the X display) sit in RealWindowCollection.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
