// One open connection to the X display, held by whoever must keep the server from resetting
// (see DisplayProbe); zero where there is no X connection to hold.
namespace FamilyErrands.Desktop;

internal sealed class DisplayConnection(IntPtr display) : IDisposable
{
    private IntPtr display = display;

    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            DisplayProbe.Close(display);
            display = IntPtr.Zero;
        }
    }
}
