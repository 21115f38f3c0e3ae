namespace Tamberlow;

/// <summary>The small scenery of the land and the coast, each drawn as one instanced batch a chunk.</summary>
public enum SceneryKind { Sheep, Boat, Windmill, RipeField, YoungField }
