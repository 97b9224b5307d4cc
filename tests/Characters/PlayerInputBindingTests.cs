// The controls' binding: the joystick writes both axes at its update and zeros at its release,
// pushing right turns the character to its right, and a touch-pad drag writes only the turn.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Input;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Game.Characters;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Characters;

/// <summary>
/// Feeds keys, a scripted stick and pointer drags through the on-screen controls and checks what
/// PlayerInputBinding writes to the controller's axes. Control puts a joystick or a touch pad
/// together with a binding on a new object in the hub that PlayerControllerTests.Walker made, and
/// runs a frame before any input arrives.
/// </summary>
public sealed class PlayerInputBindingTests
{
    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.Left, -1f)]
    public void PushingRightTurnsTheCharacterToItsRight(Key key, float clockwise)
    {
        var (hub, player) = PlayerControllerTests.Walker(level: 1);
        Control<Joystick>(hub);
        hub.World.Input.SetKey(key, true);

        hub.Test.Frames(10);

        // The binding negates the horizontal input because a positive AxisX turns left: D gives
        // -1, which turns clockwise.
        Assert.Equal(-clockwise, player.AxisX);
        // Multiplying by the expected direction makes one comparison serve both ways: a yaw of -10
        // with -1 counts as 10.
        Assert.True(PlayerControllerTests.SignedYaw(player.PlayerBody!) * clockwise > 5f);
    }

    [Fact]
    public void TheStickWritesBothAxesAndItsReleaseGivesIdle()
    {
        var (hub, player) = PlayerControllerTests.Walker(level: 1);
        Control<Joystick>(hub);
        // Both parts are non-zero and differ, so swapped axes or a missing negation of X would
        // show.
        hub.World.Input.ScriptAxis = new Vector2(0.6f, 0.8f);
        hub.Test.Frames(5);
        Assert.Equal(0.8f, player.AxisY, 4);
        Assert.Equal(-0.6f, player.AxisX, 4);
        Assert.Equal("Walk_Forward", PlayerControllerTests.Clip(player));

        // Null takes the scripted stick away, which counts as its release.
        hub.World.Input.ScriptAxis = null;
        hub.Test.Frames(2);

        Assert.Equal(0f, player.AxisX);
        Assert.Equal(0f, player.AxisY);
        Assert.Equal("Idle", PlayerControllerTests.Clip(player));
    }

    [Theory]
    [InlineData(false, -0.5f)]
    [InlineData(true, 0.25f)]
    public void ATouchPadDragWritesOnlyTheTurnUnlessItMeasuresTheScreen(bool relativeToScreen, float expectedAxisX)
    {
        var (hub, player) = PlayerControllerTests.Walker(level: 1);
        var pad = Control<TouchPad>(hub);
        pad.RelativeToScreenSize = relativeToScreen;
        player.AxisX = 0.25f;
        player.AxisY = 0.7f;

        // The drag writes the pad's value from its previous update: 20 units of 40 is half an axis.
        pad.OnPointerDown(Vector2.Zero);
        pad.OnPointerDrag(new Vector2(20f, 0f));
        // Overwrites what the first drag may have written, so the final value comes from the
        // second drag alone. When the pad measures the screen, 0.25 must survive untouched.
        player.AxisX = 0.25f;
        // The pad works out its value in this update, and the second drag then writes it, negated,
        // as -0.5.
        hub.Test.Frames(1);
        pad.OnPointerDrag(new Vector2(40f, 0f));

        Assert.Equal(expectedAxisX, player.AxisX, 4);
        Assert.Equal(0.7f, player.AxisY);
    }

    private static T Control<T>(StandInLevelScene hub)
        where T : Behaviour, new()
    {
        var control = hub.World.CreateObject(typeof(T).Name);
        var component = control.AddComponent<T>();
        control.AddComponent<PlayerInputBinding>();
        hub.Test.Frames(1);
        return component;
    }
}
