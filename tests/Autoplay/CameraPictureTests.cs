// What the human-like player counts as on the screen: a point in front of the camera and inside
// its view as wide as the window, not behind drawn scenery. A wall whose renderer the sight volume has switched off
// hides nothing, and neither does the point's own object.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Physics;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Game.Autoplay;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Autoplay;

public sealed class CameraPictureTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 16f / 9f, true)]
    [InlineData(5f, 0f, 0f, 16f / 9f, true)]
    // the same point off the side of a square window's narrower picture
    [InlineData(5f, 0f, 0f, 1f, false)]
    // behind the camera, and far out to the side of a 55-degree view
    [InlineData(0f, 0f, -12f, 16f / 9f, false)]
    [InlineData(30f, 0f, 0f, 16f / 9f, false)]
    public void APointIsInTheFrameOnlyInFrontOfTheCameraAndInsideItsView(float x, float y, float z, float aspect, bool expected)
    {
        var (_, camera) = Scene();

        Assert.Equal(expected, CameraPicture.InFrame(camera, aspect, new Vector3(x, y, z)));
    }

    [Fact]
    public void ADrawnWallBetweenHidesThePointAndAWallNoLongerDrawnDoesNot()
    {
        var (test, camera) = Scene();
        var wall = Wall(test.World);
        test.Frames(1);
        var behind = new Vector3(0f, 0.1f, 0f);

        Assert.False(CameraPicture.Shows(test.World, camera, behind, null));

        wall.GetComponent<MeshRenderer>()!.Enabled = false;

        Assert.True(CameraPicture.Shows(test.World, camera, behind, null));
    }

    [Fact]
    public void ThePointsOwnObjectDoesNotHideIt()
    {
        var (test, camera) = Scene();
        var wall = Wall(test.World);
        test.Frames(1);

        Assert.True(CameraPicture.Shows(test.World, camera, new Vector3(0f, 0.1f, 0f), wall));
    }

    // A camera up and behind, looking down at the origin, as the follow camera looks at Mom.
    private static (TestWorld Test, Camera Camera) Scene()
    {
        var test = TestWorld.Empty();
        var eye = test.World.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 6f, -6f);
        eye.Transform.LookAt(Vector3.Zero);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        return (test, camera);
    }

    private static SceneObject Wall(World world)
    {
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -2f);
        var size = new Vector3(4f, 3f, 0.2f);
        wall.AddComponent<BoxCollider>().Size = size;
        wall.AddComponent<MeshRenderer>().Mesh = MeshPrimitives.Box(size);
        return wall;
    }
}
