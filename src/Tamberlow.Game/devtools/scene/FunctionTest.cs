namespace Tamberlow;

/// <summary>Sends the event that opens the city page on the capital ("GoCity0") straight to the interface's navigation.</summary>
public static class FunctionTest
{
    public static void GoToCity0() => UIEvent.Send(CityScreens.GoCity(0));
}
