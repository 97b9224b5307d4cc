// Asks Android, once per launch and only while it is missing, for the shared-storage
// permissions. Other platforms have no such prompt and always hold them. The answer is
// only logged; nothing waits for it.
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Logging;
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Game.Services;

public sealed class StoragePermissionManager
{
    public const string WRITE_STORAGE_PERMISSION = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string READ_STORAGE_PERMISSION = "android.permission.READ_EXTERNAL_STORAGE";

    public readonly string[] permissionNames;

    private readonly IRuntimePermissions plugin;
    private readonly IApplicationInfo application;
    private readonly DebugLog log;
    private Action<string>? onGranted;
    private Action<string>? onDenied;

    private StoragePermissionManager(IRuntimePermissions plugin, IApplicationInfo application, DebugLog log)
    {
        this.plugin = plugin;
        this.application = application;
        this.log = log;
        permissionNames = [WRITE_STORAGE_PERMISSION, READ_STORAGE_PERMISSION];
    }

    /// <summary>The one instance of this game run, created on first use from the world's platform services.</summary>
    public static StoragePermissionManager Instance(World world)
    {
        if (world is null)
        {
            throw new ArgumentNullException(nameof(world), "Pass the running world; the instance lives as long as it does.");
        }
        if (!world.Services.TryGet<StoragePermissionManager>(out var instance))
        {
            instance = new StoragePermissionManager(world.Services.Get<IRuntimePermissions>(), world.Services.Get<IApplicationInfo>(), world.Log);
            world.Services.Register(instance);
        }
        return instance;
    }

    public bool CheckPermissions() =>
        application.Platform != HostPlatform.Android || plugin.IsGranted(WRITE_STORAGE_PERMISSION);

    public void AskForGrantPermissions()
    {
        onGranted ??= _ => log.Write("permissions granted");
        onDenied ??= _ => log.Write("permissions denied");
        plugin.Request(permissionNames, new PermissionCallbacks(onGranted, onDenied));
    }

    public void InitiatePermissionsUsage()
    {
        if (!CheckPermissions())
        {
            AskForGrantPermissions();
        }
    }
}
