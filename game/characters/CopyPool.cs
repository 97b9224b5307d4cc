// Copies of one template used again instead of made anew. A copy whose life is up is switched off
// at the point of the frame where a delayed destroy would have removed it, and the next copy asked
// for takes its place: put back as a fresh copy is placed (the template's local placement through
// the whole tree, then the given position and rotation) and switched on or off as the template is.
// Components that start a copy from their enabled step start a reused one the same way, so a
// spawner that keeps releasing copies makes objects only until it has as many as live at once.
using System.Numerics;
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Characters;

public sealed class CopyPool(SceneObject template)
{
    private readonly List<(SceneObject Copy, double FreeAt)> copies = [];

    /// <summary>A copy at <paramref name="position"/> and <paramref name="rotation"/>, switched off <paramref name="lifeSeconds"/> of scaled time later.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, float lifeSeconds)
    {
        var world = template.World;
        var now = world.Time.Time;
        var freeAt = now + Math.Max(0f, lifeSeconds);
        var free = FreeIndex(now);
        SceneObject copy;
        if (free < 0)
        {
            copy = world.Copy(template, position, rotation);
            copies.Add((copy, freeAt));
        }
        else
        {
            copy = copies[free].Copy;
            copies[free] = (copy, freeAt);
            PutBack(copy, template);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            copy.SetActive(template.ActiveSelf);
        }

        world.SwitchOff(copy, lifeSeconds);
        return copy;
    }

    // A copy is free once its life is up and it is off; one destroyed with its scene is forgotten.
    private int FreeIndex(double now)
    {
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var (copy, freeAt) = copies[i];
            if (copy.IsDestroyed)
            {
                copies.RemoveAt(i);
            }
            else if (!copy.ActiveSelf && now >= freeAt)
            {
                return i;
            }
        }

        return -1;
    }

    private static void PutBack(SceneObject copy, SceneObject original)
    {
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        var count = Math.Min(copy.Children.Count, original.Children.Count);
        for (var i = 0; i < count; i++)
        {
            PutBack(copy.Children[i], original.Children[i]);
        }
    }
}
