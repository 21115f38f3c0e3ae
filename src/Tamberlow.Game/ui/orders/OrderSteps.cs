namespace Tamberlow;

/// <summary>
/// Marks along an order's way from its start to its answer, for the benchmark's step table: nothing is kept or
/// written unless a listener is set.
/// </summary>
public static class OrderSteps
{
    /// <summary>What hears each step's name as it happens, on the thread where it happens; none in play.</summary>
    public static Action<string>? Listener { get; set; }

    public static void Mark(string step) => Listener?.Invoke(step);
}
