namespace Tamberlow;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsSink
{
    void Send(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
