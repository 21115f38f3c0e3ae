namespace Tamberlow;

/// <summary>
/// Marks along an order's way from its start to its answer, for the benchmark's step table: nothing is kept or
/// written unless the services name a listener (<see cref="GameServices.OrderStepListener"/>).
/// </summary>
public static class OrderSteps
{
    /// <summary>Whether anything hears the marks.</summary>
    public static bool Heard => GameServices.Current.OrderStepListener != null;

    public static void Mark(string step) => GameServices.Current.OrderStepListener?.Invoke(step);
}
