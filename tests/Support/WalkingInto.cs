// Mom walking straight at something in a real level from the given offset, the way the
// controller walks her, for a second and a half: how near her middle came to its middle.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Tests.Support;

internal static class WalkingInto
{
    public static float ClosestApproach(RealLevelScene run, Transform target, Vector3 offset)
    {
        var mom = run.Manager.Player;
        mom.Position = target.Position + offset;
        mom.Rotation = MathUtil.LookRotation(-offset with { Y = 0f }, Vector3.UnitY);
        run.Test.Frames(1, 1f / 60f);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 90; frame++)
        {
            mom.Translate(new Vector3(0f, 0f, 2f / 60f));
            run.Test.Frames(1, 1f / 60f);
            closest = MathF.Min(closest, new Vector2(mom.Position.X - target.Position.X, mom.Position.Z - target.Position.Z).Length());
        }

        return closest;
    }
}
