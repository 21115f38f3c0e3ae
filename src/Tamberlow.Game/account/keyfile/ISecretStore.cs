namespace Tamberlow;

/// <summary>Somewhere the device key can live apart from the key file: the system's secret store or an owner-only file.</summary>
public interface ISecretStore
{
    /// <summary>The stored key; null when none is stored; throws when the store cannot be asked.</summary>
    byte[]? Load();

    /// <summary>Stores the key; false when the store refused it.</summary>
    bool Save(byte[] key);
}
