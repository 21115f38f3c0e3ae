using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>One round mass of a continent's land: its centre in degrees of latitude and longitude and its radius in degrees.</summary>
public readonly record struct ContinentBlob(ContinentType Continent, double Latitude, double Longitude, double Radius);
