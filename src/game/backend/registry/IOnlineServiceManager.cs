namespace Qorbit;

/// <summary>Hands out the backend services by type.</summary>
public interface IOnlineServiceManager
{
    T? GetService<T>()
        where T : OnlineService;

    void AddService<T>(T service)
        where T : OnlineService;
}
