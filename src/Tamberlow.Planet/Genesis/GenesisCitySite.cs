namespace Tamberlow.Planet.Genesis;

/// <summary>A genesis city as written: its name, culture, description and where it should stand (degrees).</summary>
public sealed record GenesisCitySite(string Name, Culture Culture, double Latitude, double Longitude, string Description);
