// Fades a UI element: the pose's one value is the alpha of the element's colour; red, green and
// blue stay whatever the element has, so other code may recolour it between fades.
using FamilyErrands.Engine.Core;

namespace FamilyErrands.Engine.Animation;

public sealed class UiAlphaTarget : IPoseTarget
{
    private readonly Func<Color> read;
    private readonly Action<Color> write;
    private readonly float restAlpha;

    public UiAlphaTarget(Func<Color> read, Action<Color> write)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        this.read = read;
        this.write = write;
        restAlpha = read().A;
    }

    public int JointCount => 0;

    public int ValueCount => 1;

    public void WriteRest(Pose pose) => pose.Values[0] = restAlpha;

    public void Capture(Pose pose) => pose.Values[0] = read().A;

    public void Apply(Pose pose) => write(read().WithAlpha(Math.Clamp(pose.Values[0], 0f, 1f)));
}
