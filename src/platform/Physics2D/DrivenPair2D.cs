using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A touching fixture pair the adapter found itself (both bodies non-dynamic), kept to report its end.</summary>
internal record struct DrivenPair2D(Fixture A, Fixture B, bool Seen);
