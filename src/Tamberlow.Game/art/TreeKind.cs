namespace Tamberlow;

/// <summary>The trees of the globe's forests, each drawn as one instanced batch a chunk.</summary>
public enum TreeKind { Pine, Oak, Autumn }
