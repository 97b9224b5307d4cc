// How close two shapes must be to count as touching.
namespace FamilyErrands.Engine.Physics;

internal static class ContactOffset
{
    /// <summary>Shapes closer than this count as touching, so a body resting on a surface keeps its contact.</summary>
    public const float Distance = 0.01f;
}
