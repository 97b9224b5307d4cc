// The storage permission request on Android (through a plugin double) and elsewhere.
using FamilyErrands.Engine.Platform;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

/// <summary>
/// Checks when StoragePermissionManager asks for storage access and what it logs about the replies.
/// The helper On registers the platform and the scripted plugin in the test world and then fetches
/// the manager; tests set grants on the plugin, call the manager, and read the plugin's requests or
/// the world's log.
/// </summary>
public sealed class StoragePermissionManagerTests
{
    private readonly TestWorld test = TestWorld.Empty();
    private readonly ScriptedRuntimePermissions plugin = new();

    [Fact]
    public void ElsewhereThanAndroidThePermissionIsHeldAndNothingIsRequested()
    {
        var manager = On(HostPlatform.Linux);

        manager.InitiatePermissionsUsage();

        // Holds although the plugin has granted nothing, so off Android the plugin's grants do not
        // decide the answer.
        Assert.True(manager.CheckPermissions());
        Assert.Empty(plugin.Requests);
    }

    [Fact]
    public void WithWriteGrantedAndReadMissingNothingIsRequested()
    {
        // Write access alone is enough for the check to pass; the missing read permission triggers
        // no request.
        plugin.Granted.Add(StoragePermissionManager.WRITE_STORAGE_PERMISSION);
        var manager = On(HostPlatform.Android);

        manager.InitiatePermissionsUsage();

        Assert.True(manager.CheckPermissions());
        Assert.Empty(plugin.Requests);
    }

    [Fact]
    public void WithWriteMissingOneRequestNamesBothWriteFirst()
    {
        // Read is already granted, yet the request still names it after write: a missing write
        // permission leads to asking for the pair.
        plugin.Granted.Add(StoragePermissionManager.READ_STORAGE_PERMISSION);
        var manager = On(HostPlatform.Android);

        manager.InitiatePermissionsUsage();

        Assert.False(manager.CheckPermissions());
        var request = Assert.Single(plugin.Requests);
        Assert.Equal(["android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.READ_EXTERNAL_STORAGE"], request.Names);
    }

    [Fact]
    public void EachReportWritesExactlyOneLine()
    {
        var manager = On(HostPlatform.Android);
        manager.AskForGrantPermissions();
        manager.AskForGrantPermissions();

        // Each ask left its own request with its own callbacks. Two reports on the first and one
        // on the second give three lines, in the order reported.
        plugin.Requests[0].Callbacks.ReportGranted(StoragePermissionManager.WRITE_STORAGE_PERMISSION);
        plugin.Requests[0].Callbacks.ReportDenied(StoragePermissionManager.READ_STORAGE_PERMISSION);
        plugin.Requests[1].Callbacks.ReportGranted(StoragePermissionManager.READ_STORAGE_PERMISSION);

        Assert.Equal(["permissions granted", "permissions denied", "permissions granted"], test.Log.Lines);
    }

    [Fact]
    public void TheInstanceIsMadeOncePerRun()
    {
        On(HostPlatform.Linux);

        Assert.Same(StoragePermissionManager.Instance(test.World), StoragePermissionManager.Instance(test.World));
    }

    /// <summary>
    /// Services are registered before Instance is called, so the manager can find them from the
    /// moment it is made. It is kept per world, so call this once per test.
    /// </summary>
    private StoragePermissionManager On(HostPlatform platform)
    {
        test.World.Services.Register<IRuntimePermissions>(plugin);
        test.World.Services.Register<IApplicationInfo>(new FixedApplicationInfo(platform, "com.familyerrands.game"));
        return StoragePermissionManager.Instance(test.World);
    }
}
