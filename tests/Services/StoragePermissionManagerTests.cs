// The storage permission request on Android (through a plugin double) and elsewhere.
using FamilyErrands.Engine.Platform;
using FamilyErrands.Game.Services;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Services;

public sealed class StoragePermissionManagerTests
{
    private readonly TestWorld test = TestWorld.Empty();
    private readonly ScriptedRuntimePermissions plugin = new();

    [Fact]
    public void Elsewhere_than_android_the_permission_is_held_and_nothing_is_requested()
    {
        var manager = On(HostPlatform.Linux);

        manager.InitiatePermissionsUsage();

        Assert.True(manager.CheckPermissions());
        Assert.Empty(plugin.Requests);
    }

    [Fact]
    public void With_write_granted_and_read_missing_nothing_is_requested()
    {
        plugin.Granted.Add(StoragePermissionManager.WRITE_STORAGE_PERMISSION);
        var manager = On(HostPlatform.Android);

        manager.InitiatePermissionsUsage();

        Assert.True(manager.CheckPermissions());
        Assert.Empty(plugin.Requests);
    }

    [Fact]
    public void With_write_missing_one_request_names_both_write_first()
    {
        plugin.Granted.Add(StoragePermissionManager.READ_STORAGE_PERMISSION);
        var manager = On(HostPlatform.Android);

        manager.InitiatePermissionsUsage();

        Assert.False(manager.CheckPermissions());
        var request = Assert.Single(plugin.Requests);
        Assert.Equal(["android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.READ_EXTERNAL_STORAGE"], request.Names);
    }

    [Fact]
    public void Each_report_writes_exactly_one_line()
    {
        var manager = On(HostPlatform.Android);
        manager.AskForGrantPermissions();
        manager.AskForGrantPermissions();

        plugin.Requests[0].Callbacks.ReportGranted(StoragePermissionManager.WRITE_STORAGE_PERMISSION);
        plugin.Requests[0].Callbacks.ReportDenied(StoragePermissionManager.READ_STORAGE_PERMISSION);
        plugin.Requests[1].Callbacks.ReportGranted(StoragePermissionManager.READ_STORAGE_PERMISSION);

        Assert.Equal(["permissions granted", "permissions denied", "permissions granted"], test.Log.Lines);
    }

    [Fact]
    public void The_instance_is_made_once_per_run()
    {
        On(HostPlatform.Linux);

        Assert.Same(StoragePermissionManager.Instance(test.World), StoragePermissionManager.Instance(test.World));
    }

    private StoragePermissionManager On(HostPlatform platform)
    {
        test.World.Services.Register<IRuntimePermissions>(plugin);
        test.World.Services.Register<IApplicationInfo>(new FixedApplicationInfo(platform, "com.familyerrands.game"));
        return StoragePermissionManager.Instance(test.World);
    }
}
