namespace Engine;

/// <summary>How many fixture contacts currently join a pair of colliders, and whether the pair is a trigger pair.</summary>
internal record struct ContactPair2D(int Count, bool Trigger);
