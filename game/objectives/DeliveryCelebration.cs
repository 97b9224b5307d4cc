// A small party at the delivery point when the level is complete: a fountain of confetti bursts
// up from the disc, flutters down and fades, and the chime plays. It waits for the level
// controller's completion, whichever object started it, and plays once per level. Every piece is
// made when the point is built, so the burst allocates nothing while it flies.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Flow;

namespace FamilyErrands.Game.Objectives;

public sealed class DeliveryCelebration : Behaviour
{
    public const int PieceCount = 56;
    public const float LifeSeconds = 2.8f;

    private const float Gravity = 6f;
    private const float Drag = 1.6f;
    private const float FadeSeconds = 0.6f;
    private const float RestHeight = 0.06f;

    private static readonly Mesh PieceMesh = MeshPrimitives.Box(new Vector3(0.16f, 0.02f, 0.1f));

    private static readonly Material[] PieceMaterials =
    [
        Glowing("#FF5A6E"), Glowing("#FFC93C"), Glowing("#4FC3F7"), Glowing("#7ED957"), Glowing("#B98CFF"), Glowing("#FF9F43"),
    ];

    private Transform[] pieces = [];
    private Vector3[] velocities = [];
    private Vector3[] spins = [];
    private LevelManager? manager;
    private float age;

    /// <summary>The confetti, hidden until the level completes; null until built.</summary>
    public SceneObject? Confetti { get; private set; }

    public bool HasPlayed { get; private set; }

    public bool IsPlaying => HasPlayed && age < LifeSeconds;

    /// <summary>The celebration on <paramref name="point"/>, its confetti folded away under it.</summary>
    public static DeliveryCelebration Build(SceneObject point)
    {
        var confetti = point.World.CreateObject("Confetti", point);
        var celebration = point.AddComponent<DeliveryCelebration>();
        celebration.Confetti = confetti;
        celebration.pieces = new Transform[PieceCount];
        celebration.velocities = new Vector3[PieceCount];
        celebration.spins = new Vector3[PieceCount];
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = point.World.CreateObject($"ConfettiPiece{i + 1}", confetti);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = PieceMesh;
            renderer.Material = PieceMaterials[i % PieceMaterials.Length];
            celebration.pieces[i] = piece.Transform;
        }

        confetti.SetActive(false);
        return celebration;
    }

    /// <summary>Throws the confetti and plays the chime, the first time only.</summary>
    public void Celebrate()
    {
        if (HasPlayed || Confetti is null)
        {
            return;
        }

        HasPlayed = true;
        age = 0f;
        Confetti.SetActive(true);
        for (var i = 0; i < pieces.Length; i++)
        {
            // A fixed spread per piece, round the disc and at varied speeds, so every party looks alike and full.
            var angle = i * 2.39996f;
            var outward = 1f + ((i * 7 % 10) * 0.16f);
            var upward = 5.5f + ((i * 3 % 7) * 0.4f);
            velocities[i] = new Vector3(MathF.Cos(angle) * outward, upward, MathF.Sin(angle) * outward);
            spins[i] = new Vector3(220f + (i * 37 % 180), 90f + (i * 53 % 200), 150f + (i * 29 % 160));
            pieces[i].LocalPosition = new Vector3(MathF.Cos(angle) * 0.3f, 0.2f, MathF.Sin(angle) * 0.3f);
            pieces[i].LocalScale = Vector3.One;
        }

        Find(SoundManager.ObjectName)?.GetComponent<SoundManager>()?.ChimeSoundClip();
    }

    protected override void OnStart()
    {
        manager = LevelControllerLookup.Find(this);
        if (manager is not null)
        {
            manager.LevelCompleted += Celebrate;
        }
    }

    protected override void OnDestroyed()
    {
        if (manager is not null)
        {
            manager.LevelCompleted -= Celebrate;
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        var dt = Time.DeltaTime;
        age += dt;
        if (age >= LifeSeconds)
        {
            Confetti!.SetActive(false);
            return;
        }

        var size = MathF.Min(1f, (LifeSeconds - age) / FadeSeconds);
        var slow = MathF.Max(0f, 1f - (Drag * dt));
        for (var i = 0; i < pieces.Length; i++)
        {
            // Falling pieces meet more air than rising ones, so they flutter down slowly.
            var velocity = velocities[i];
            velocity.Y -= Gravity * dt;
            velocity *= velocity.Y < 0f ? slow * slow : slow;
            velocities[i] = velocity;
            var piece = pieces[i];
            var position = piece.LocalPosition + (velocity * dt);
            if (position.Y <= RestHeight)
            {
                // Landed: it lies on the floor until it fades.
                position.Y = RestHeight;
                velocities[i] = Vector3.Zero;
            }
            else
            {
                piece.Rotate(spins[i] * dt);
            }

            piece.LocalPosition = position;
            piece.LocalScale = new Vector3(size);
        }
    }

    private static Material Glowing(string hex)
    {
        var color = Color.FromHex(hex);
        return new Material(color, Color.Lerp(Color.Black, color, 0.45f));
    }
}
