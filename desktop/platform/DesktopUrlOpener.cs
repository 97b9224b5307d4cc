// Opens web addresses in the desktop's browser through the system opener
// (xdg-open, open or explorer), passing the address as one argument and never
// through a shell, so no character in it can become part of a command.
using System.ComponentModel;
using System.Diagnostics;
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Desktop.Platform;

public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly string storeWebAddress;
    private readonly Action<string> writeLog;
    private readonly Action<ProcessStartInfo> launch;

    public DesktopUrlOpener(string storeWebAddress, Action<string> writeLog, Action<ProcessStartInfo>? launch = null)
    {
        this.storeWebAddress = storeWebAddress ?? throw new ArgumentNullException(nameof(storeWebAddress), "Pass the store web address from the build settings.");
        this.writeLog = writeLog ?? throw new ArgumentNullException(nameof(writeLog), "Pass where refusals are logged.");
        this.launch = launch ?? StartDetached;
    }

    public static string SystemOpener =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    public void Open(string url)
    {
        if (!BrowserAddress.TryResolve(url ?? "", storeWebAddress, out var address, out var refusal))
        {
            writeLog($"Link not opened: {refusal}");
            return;
        }
        var start = new ProcessStartInfo(SystemOpener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address);
        try
        {
            launch(start);
        }
        catch (Win32Exception)
        {
            writeLog($"Link not opened: {SystemOpener} could not be started");
        }
    }

    private static void StartDetached(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
