namespace Tamberlow.Engine.Platform;

/// <summary>The system pointers the interface uses.</summary>
public enum CursorShape { Arrow, Hand, Text, Wait, Move, NotAllowed }
