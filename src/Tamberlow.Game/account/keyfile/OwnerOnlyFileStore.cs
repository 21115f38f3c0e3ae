namespace Tamberlow;

/// <summary>The device key in a file that only the user who runs the game may read, kept outside the key-store folder.</summary>
public sealed class OwnerOnlyFileStore(string path) : ISecretStore
{
    public string Path { get; } = path;

    public byte[]? Load() => File.Exists(Path) ? File.ReadAllBytes(Path) : null;

    public bool Save(byte[] key)
    {
        KeyFile.WriteReplacing(Path, key);
        return true;
    }
}
