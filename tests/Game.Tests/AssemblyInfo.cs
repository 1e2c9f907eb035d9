// The game keeps process-wide state in static globals (GameManager.instance, SoundManager.sound, ...):
// its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
