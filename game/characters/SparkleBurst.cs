// One burst of sparkles: a ring of small glowing stars that swells, spins and shrinks away over
// the life a magic spawner gives each copy. The template it is copied from plays once when the
// level starts and then rests at size zero, so only the copies are seen.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;

namespace FamilyErrands.Game.Characters;

public sealed class SparkleBurst : Behaviour
{
    private const int StarCount = 6;
    private const float RingRadius = 0.4f;
    private const float SpinDegreesPerSecond = 140f;

    private static readonly Material StarMaterial = new(Color.FromHex("#FFF3B0"), Color.FromHex("#FFE066"));

    private float age;

    /// <summary>The burst template, at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 position)
    {
        var burst = parent.World.CreateObject("Sparkles", parent);
        burst.Transform.Position = position;
        burst.Transform.LocalScale = Vector3.Zero;
        // One mesh for the whole ring, which every copy shares, so a burst is a single small object.
        var renderer = burst.AddComponent<MeshRenderer>();
        renderer.Mesh = BuildRing();
        renderer.Material = StarMaterial;
        burst.AddComponent<SparkleBurst>();
        return burst;
    }

    private static Mesh BuildRing()
    {
        var star = MeshPrimitives.Sphere(0.08f, 8, 4);
        var builder = new MeshBuilder();
        for (var i = 0; i < StarCount; i++)
        {
            var angle = i * (MathF.Tau / StarCount);
            var offset = new Vector3(MathF.Cos(angle) * RingRadius, (i % 2) * 0.18f, MathF.Sin(angle) * RingRadius);
            builder.Append(star, Matrix4x4.CreateTranslation(offset));
        }

        return builder.Build("SparkleRing");
    }

    // A copy takes its fields from the template, and a spawner switches a copy on again for a later
    // burst, so each burst counts its own life from when it is switched on.
    protected override void OnEnabled() => age = 0f;

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        var life = age / MagicScript.CopyLifeSeconds;
        var size = life < 1f ? MathF.Sin(MathF.PI * life) : 0f;
        Transform.LocalScale = new Vector3(size);
        Transform.Rotate(new Vector3(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f));
    }
}
