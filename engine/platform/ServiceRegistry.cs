// Platform services by interface: the desktop registers real ones, tests register doubles.
using System.Diagnostics.CodeAnalysis;

namespace FamilyErrands.Engine.Platform;

/// <summary>
/// Keeps at most one service per type, keyed by the type argument the caller names rather than the
/// object's own class, so Get and TryGet find a service only under the exact type it was registered
/// as.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Register<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        // Assigning through the indexer replaces an earlier service of the same type, where Add
        // would throw.
        services[typeof(T)] = service;
    }

    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"No {typeof(T).Name} is registered; register one with World.Services.Register before the game starts.");

    public bool TryGet<T>([MaybeNullWhen(false)] out T service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        service = null;
        return false;
    }
}
