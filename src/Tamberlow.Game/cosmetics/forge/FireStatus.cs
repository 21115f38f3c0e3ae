namespace Tamberlow;

/// <summary>The size of the forge's fire.</summary>
public enum FireStatus { None, Small, Normal, Big, Complete }
