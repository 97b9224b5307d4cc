// Marks a scene object on the minimap. The marker's icon is a child object of its own ("MinimapIcon")
// so a level can remove the icon - destroy that object - and keep the marked object.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Ui;

public sealed class MinimapMarker : Behaviour
{
    public const string IconObjectName = "MinimapIcon";

    public Color Color { get; set; } = new(1f, 0.85f, 0.25f);

    /// <summary>Diameter of the icon in canvas units.</summary>
    public float Size { get; set; } = 26f;

    /// <summary>Draw the icon as an arrow along the object's heading instead of a dot.</summary>
    public bool ShowsHeading { get; set; }

    public SceneObject? IconObject { get; private set; }

    protected override void OnCreated()
    {
        IconObject = World.CreateObject(IconObjectName, SceneObject);
        IconObject.AddComponent<MinimapIcon>().Marker = this;
    }
}
