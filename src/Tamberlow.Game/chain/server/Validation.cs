using System.Text.Json.Serialization;

namespace Tamberlow;

/// <summary>The verdict of the receipt check; the server may send the number or the name.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Validation>))]
public enum Validation { Success, Failure, PossibleHack }
