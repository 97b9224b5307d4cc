// The joystick: thumb offset over radius with a dead zone, release zeroes and tells, and keys drive
// the very same control so its listeners hear them.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Ui;

/// <summary>
/// Checks the joystick at two levels: the axis sums are called directly, and the live control runs
/// in a one-scene world built by WorldWithJoystick. Each frame a test plays is BeginFrame, then the
/// input change, then Tick, so the input is in place when the tick runs. Pointer tests go through
/// Frame; key tests write the same steps out. Listeners are attached after the helper has run its
/// first frame, so they record only what the test itself plays.
/// </summary>
public sealed class JoystickTests
{
    private static readonly Vector2 StickCenter = new(300f, 800f);

    /// <summary>
    /// With radius 110 and dead zone 0.1, 55 to the right gives 55 / 110 = 0.5. Screen y grows
    /// downwards, so -110 reads as +1. A drag of 400 is clamped to 110 first and gives -1, not
    /// -3.6. The offset (5, 5) is about 7.1 long, 0.06 of the radius, and falls in the dead zone.
    /// </summary>
    [Theory]
    [InlineData(55f, 0f, 0.5f, 0f)]
    [InlineData(0f, -110f, 0f, 1f)]
    [InlineData(0f, 400f, 0f, -1f)]
    [InlineData(5f, 5f, 0f, 0f)]
    public void AxesAreThumbOffsetOverRadiusAfterTheDeadZone(float dx, float dy, float axisX, float axisY)
    {
        var axes = JoystickAxes.FromThumb(JoystickAxes.ClampThumb(new Vector2(dx, dy), 110f), 110f, 0.1f);

        Assert.Equal(axisX, axes.X, 4);
        Assert.Equal(axisY, axes.Y, 4);
    }

    [Fact]
    public void DraggingTheThumbMovesTheAxesAndLiftingItZeroesThemThenTells()
    {
        var (world, stick) = WorldWithJoystick();
        var releasedAxes = new List<Vector2>();
        stick.Released += j => releasedAxes.Add(new Vector2(j.AxisX, j.AxisY));

        Frame(world, StickCenter + new Vector2(0f, -55f), held: true);
        Assert.Equal(0.5f, stick.AxisY, 4);

        Frame(world, StickCenter + new Vector2(0f, -55f), held: false);
        // The listener copied the axes while the event ran, so a single zero vector proves both
        // one release and that the axes were cleared before it was raised.
        Assert.Equal([Vector2.Zero], releasedAxes);
        Assert.Equal(0f, stick.AxisY);
    }

    [Fact]
    public void UpdatingListenersSeeThePreviousFrameAxesForEveryInputPath()
    {
        var (world, stick) = WorldWithJoystick();
        var seen = new List<float>();
        stick.Updating += j => seen.Add(j.AxisX);

        world.Input.BeginFrame();
        world.Input.SetKey(Key.D, true);
        world.Tick(1f / 60f);
        world.Input.BeginFrame();
        world.Tick(1f / 60f);

        // D is already down in the first tick, yet the listener still reads 0 there and 1 in the
        // second, so Updating runs before the axes are written.
        Assert.Equal([0f, 1f], seen);
        Assert.Equal(1f, stick.AxisX);
    }

    [Fact]
    public void LettingGoOfTheKeysIsARelease()
    {
        var (world, stick) = WorldWithJoystick();
        var releases = 0;
        stick.Released += _ => releases++;
        world.Input.BeginFrame();
        world.Input.SetKey(Key.Up, true);
        world.Tick(1f / 60f);

        world.Input.BeginFrame();
        world.Input.SetKey(Key.Up, false);
        world.Tick(1f / 60f);

        Assert.Equal(1, releases);
        Assert.Equal(0f, stick.AxisY);
    }

    [Fact]
    public void AHiddenJoystickWritesNothing()
    {
        var (world, stick) = WorldWithJoystick();
        var updates = 0;
        stick.Updating += _ => updates++;
        stick.SceneObject.SetActive(false);

        world.Input.BeginFrame();
        world.Input.SetKey(Key.W, true);
        world.Tick(1f / 60f);

        Assert.Equal(0, updates);
    }

    private static void Frame(World world, Vector2 pointer, bool held)
    {
        world.Input.BeginFrame();
        world.Input.SetPointer(pointer, held);
        world.Tick(1f / 60f);
    }

    private static (World World, Joystick Stick) WorldWithJoystick()
    {
        Joystick? stick = null;
        void Build(Scene scene)
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            var area = scene.CreateObject("Joystick", canvas);
            area.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(220f, 220f), StickCenter);
            // A centred pivot puts the middle of the 220 square on StickCenter, so pointer offsets
            // from it are thumb offsets.
            area.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
            stick = area.AddComponent<Joystick>();
        }

        var test = new TestWorld(("Test", Build));
        test.World.Input.SetScreenSize(1920f, 1080f);
        test.World.Start();
        test.Frames(1);
        return (test.World, stick!);
    }
}
