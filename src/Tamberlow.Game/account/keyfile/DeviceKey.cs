using System.Security.Cryptography;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The random 256-bit key that seals the key file on this device: in the system's secret store where one answers,
/// otherwise in an owner-only file in the data folder, never in the key-store folder beside the file it opens.
/// </summary>
public static class DeviceKey
{
    public const int Size = 32;

    /// <summary>The owner-only file used when the system's store does not answer.</summary>
    internal static ISecretStore FileStore => GameServices.Current.DeviceKeyFile ?? new OwnerOnlyFileStore(Path.Combine(Util.DataFolder, "device-key"));

    /// <summary>The stored key, from the system's store first; null when neither place holds one.</summary>
    public static byte[]? Find()
    {
        if (Ask(GameServices.Current.DeviceKeyStore) is { Length: Size } key) return key;
        return FileStore.Load() is { Length: Size } fileKey ? fileKey : null;
    }

    /// <summary>The stored key, or a new one stored where it can be.</summary>
    public static byte[] FindOrCreate()
    {
        if (Find() is { } key) return key;
        var fresh = RandomNumberGenerator.GetBytes(Size);
        if (!Keep(GameServices.Current.DeviceKeyStore, fresh)) FileStore.Save(fresh);
        return fresh;
    }

    static byte[]? Ask(ISecretStore? store)
    {
        try
        {
            return store?.Load();
        }
        catch (Exception e) when (e is IOException or FormatException or System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Line("The system's secret store did not answer: " + e.GetType().Name);
            return null;
        }
    }

    static bool Keep(ISecretStore? store, byte[] key)
    {
        try
        {
            return store?.Save(key) ?? false;
        }
        catch (Exception e) when (e is IOException or System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Line("The system's secret store refused the device key: " + e.GetType().Name);
            return false;
        }
    }
}
