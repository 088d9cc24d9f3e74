namespace Brindlemoor.Engine;

/// <summary>Readies whatever a platform's game service needs before anybody can sign in to it.</summary>
public interface IServiceBridge
{
    /// <summary>Whether the named starter has done so already, as the process began.</summary>
    bool IsInitialized(string starter);

    void Initialize();
}

/// <summary>The bridge of a host whose service is a plain folder, which is always ready.</summary>
public sealed class ReadyServiceBridge : IServiceBridge
{
    public bool IsInitialized(string starter) => true;

    public void Initialize()
    {
    }
}
