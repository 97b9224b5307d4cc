// The eye the scene is drawn from. Of the live cameras the one with the highest Depth is active;
// among equal depths, the one switched on first.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Rendering;

public sealed class Camera : Behaviour
{
    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value is > 1f and < 179f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view is in degrees between 1 and 179.");
            }

            fieldOfView = value;
        }
    }

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 500f;

    /// <summary>Among live cameras the highest depth draws.</summary>
    public int Depth { get; set; }

    protected override void OnEnabled() => RenderRegistry.Of(World).Cameras.Join(this);

    protected override void OnDisabled() => RenderRegistry.Of(World).Cameras.Leave(this);
}
