// What a rig builder needs to know about a kind of rig: each joint's parent and rest position,
// its clip library and the clip it plays from creation.
using System.Numerics;
using FamilyErrands.Engine.Animation;

namespace FamilyErrands.Game.Content.Rigs;

internal sealed record RigLayout<TJoint>(
    Func<TJoint, TJoint?> ParentOf,
    Func<TJoint, Vector3> RestPosition,
    IEnumerable<IAnimationClip> Clips,
    string DefaultClip)
    where TJoint : struct, Enum;
