// Game components publish themselves in static fields, so fixtures must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
