// What the level designer decides for one pedestrian: fighter or not, calm at the start or not,
// its health, its walking speed, where it walks first and the points it may rest at.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Game.Content.Characters;

public sealed record PedestrianRole(bool CanFight, bool StartsCalm, float Health, float WalkSpeed, SceneObject FirstGoal, SceneObject[] RestPoints);
