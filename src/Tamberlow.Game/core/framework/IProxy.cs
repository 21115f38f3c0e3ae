namespace Tamberlow;

/// <summary>A keeper of data, registered under its name.</summary>
public interface IProxy : INotifier
{
    string ProxyName { get; }

    object? Data { get; set; }

    void OnRegister();

    void OnRemove();
}
