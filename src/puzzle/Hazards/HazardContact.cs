using System.Numerics;
using Engine;

namespace Puzzle;

/// <summary>Where a hazard shows the effect of a collision: the first contact point, flattened onto z = 0.</summary>
internal static class HazardContact
{
    /// <summary>(x, y, 0) of the first contact point; a contact without points uses the hazard's own place and logs a warning.</summary>
    public static Vector3 FirstPoint(Collision2D collision, Transform hazard, Log log, string kind)
    {
        if (collision.ContactCount > 0)
        {
            var point = collision.GetContact(0).Point;
            return new Vector3(point.X, point.Y, 0f);
        }
        log.Warning($"{kind} '{hazard.GameObject.Name}' was struck without a contact point: its effect shows at its own place.");
        var own = hazard.Position;
        return new Vector3(own.X, own.Y, 0f);
    }
}
