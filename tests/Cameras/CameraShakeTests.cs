// The camera shake: a raised flag displaces the camera within the shake radius every frame and
// drops 0.9 s later, leaving amount 0 and duration 0.7, so the next shake shows no movement for
// its first 0.7 s; with no duration left the camera is put back; a pause stops the timers but
// not the displacement.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Game.Cameras;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Cameras;

public sealed class CameraShakeTests
{
    private static readonly Vector3 Rest = new(2f, 7f, -5f);

    [Fact]
    public void AShakeJoltsTheCameraWithinItsRadiusAndEndsAfterNineTenthsOfASecond()
    {
        var (test, shake, eye) = Build();

        shake.Shake = true;
        var offsets = Offsets(test, eye, 0.8);

        Assert.All(offsets, offset => Assert.InRange(offset, 0f, 0.7f + 1e-4f));
        Assert.True(offsets.Count(offset => offset > 0.05f) > offsets.Count / 2, "the camera should move in most frames");
        Assert.True(shake.Shake);
        test.Run(0.16);
        Assert.False(shake.Shake);
        test.Run(1.2);
        Assert.Equal(0f, shake.shakeAmount);
        Assert.Equal(0.7f, shake.shakeDuration);
    }

    [Fact]
    public void ASecondShakeStandsStillForItsFirstSevenTenthsThenShakesBriefly()
    {
        var (test, shake, eye) = Build();
        shake.Shake = true;
        test.Run(2.5);

        shake.Shake = true;
        var still = Offsets(test, eye, 0.68);
        var moving = Offsets(test, eye, 0.18);

        Assert.All(still, offset => Assert.Equal(0f, offset, 5));
        Assert.Contains(moving, offset => offset > 0.05f);
        test.Run(0.08);
        Assert.False(shake.Shake);
    }

    [Fact]
    public void WithNoDurationLeftTheCameraIsPutBackWhileTheFlagStaysUp()
    {
        var (test, shake, eye) = Build();
        shake.shakeDuration = 0.05f;
        shake.Shake = true;

        test.Run(0.2);

        Assert.True(shake.Shake);
        Assert.Equal(0f, shake.shakeDuration);
        Assert.Equal(Rest, eye.Position);
    }

    [Fact]
    public void APausedShakeGoesOnDisplacingUntilTheGameResumes()
    {
        var (test, shake, eye) = Build();
        test.World.Time.TimeScale = 0f;
        shake.Shake = true;

        var offsets = Offsets(test, eye, 3.0);

        Assert.True(shake.Shake);
        Assert.Contains(offsets, offset => offset > 0.05f);
        test.World.Time.TimeScale = 1f;
        test.Run(1.0);
        Assert.False(shake.Shake);
    }

    // The shake sits on a rig at rest and moves a separate eye, so every displacement is measured
    // from the same rest point.
    private static (TestWorld Test, CameraShake Shake, Transform Eye) Build()
    {
        var test = TestWorld.Empty();
        var rig = test.World.CreateObject("Rig");
        rig.Transform.Position = Rest;
        var eye = test.World.CreateObject("Eye").Transform;
        eye.Position = Rest;
        var shake = rig.AddComponent<CameraShake>();
        shake.camTransform = eye;
        test.Frames(1);
        return (test, shake, eye);
    }

    private static List<float> Offsets(TestWorld test, Transform eye, double seconds)
    {
        var offsets = new List<float>();
        var end = test.World.Time.UnscaledTime + seconds;
        while (test.World.Time.UnscaledTime < end - 1e-9)
        {
            test.Frames(1);
            offsets.Add(Vector3.Distance(eye.Position, Rest));
        }

        return offsets;
    }
}
