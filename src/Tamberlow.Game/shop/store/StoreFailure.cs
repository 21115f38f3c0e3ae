namespace Tamberlow;

/// <summary>Why the store could not start or finish.</summary>
public enum StoreFailure { PurchasingUnavailable, UserCancelled, ProductUnavailable, Unknown }
