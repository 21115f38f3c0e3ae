namespace Tamberlow;

/// <summary>What a name bar stands over; each kind has its own colours and size.</summary>
public enum NameBarKind { Capital, Town, Genesis, Ruin }
