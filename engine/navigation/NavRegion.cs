// One convex piece of the navigation mesh: an axis-aligned block of walkable grid cells at one
// height, with the range of its portals in the mesh's portal list.
namespace FamilyErrands.Engine.Navigation;

internal struct NavRegion
{
    public int MinX;
    public int MinZ;
    public int MaxX;
    public int MaxZ;
    public float Height;

    /// <summary>Connected piece of the mesh this region belongs to; regions of different ones cannot reach each other.</summary>
    public int Island;

    public int FirstPortal;
    public int PortalCount;
}
