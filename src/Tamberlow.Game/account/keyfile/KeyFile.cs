using System.Security.Cryptography;
using System.Text;

namespace Tamberlow;

/// <summary>
/// The key file's protected form: a four-byte mark, a 12-byte nonce, a 16-byte tag and the phrase sealed with AES-GCM
/// under the device key. A file without the mark is an older plain phrase, accepted when read and sealed when next written.
/// Files are replaced through a temporary file and a rename, so a failed write leaves the old file whole.
/// </summary>
public static class KeyFile
{
    static readonly byte[] Mark = "TBK1"u8.ToArray();
    const int NonceSize = 12, TagSize = 16;
    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The phrase in the file; a sealed file that cannot be opened fails with <see cref="KeyFileUnreadableException"/>.</summary>
    public static string Read(string path, Func<byte[]?> deviceKey)
    {
        var content = File.ReadAllBytes(path);
        if (!IsSealed(content))
        {
            try
            {
                return StrictUtf8.GetString(content);
            }
            catch (DecoderFallbackException e)
            {
                throw new KeyFileUnreadableException("The wallet file is damaged.", e);
            }
        }
        if (content.Length < Mark.Length + NonceSize + TagSize) throw new KeyFileUnreadableException("The wallet file is damaged.");
        var key = deviceKey() ?? throw new KeyFileUnreadableException("The wallet file was sealed on another device or its device key is gone.");
        var nonce = content.AsSpan(Mark.Length, NonceSize);
        var tag = content.AsSpan(Mark.Length + NonceSize, TagSize);
        var sealedText = content.AsSpan(Mark.Length + NonceSize + TagSize);
        var plain = new byte[sealedText.Length];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(nonce, sealedText, tag, plain, Mark);
            return StrictUtf8.GetString(plain);
        }
        catch (Exception e) when (e is AuthenticationTagMismatchException or CryptographicException or DecoderFallbackException)
        {
            throw new KeyFileUnreadableException("The wallet file cannot be opened with this device's key.", e);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>
    /// Seals the phrase into the file. An existing file that cannot be opened is left as it is and the write fails,
    /// so that a wallet whose device key is only missing for now is never lost.
    /// </summary>
    public static void Write(string path, string phrase, Func<byte[]?> deviceKey, Func<byte[]> deviceKeyOrNew)
    {
        if (File.Exists(path)) Read(path, deviceKey);
        var key = deviceKeyOrNew();
        var plain = Encoding.UTF8.GetBytes(phrase);
        var content = new byte[Mark.Length + NonceSize + TagSize + plain.Length];
        try
        {
            Mark.CopyTo(content, 0);
            var nonce = content.AsSpan(Mark.Length, NonceSize);
            RandomNumberGenerator.Fill(nonce);
            using var aes = new AesGcm(key, TagSize);
            aes.Encrypt(nonce, plain, content.AsSpan(Mark.Length + NonceSize + TagSize), content.AsSpan(Mark.Length + NonceSize, TagSize), Mark);
            WriteReplacing(path, content);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>Whether the content is in the sealed form.</summary>
    public static bool IsSealed(ReadOnlySpan<byte> content) => content.StartsWith(Mark);

    /// <summary>Writes a file readable by its owner only, through a temporary file beside it and a rename over the old one.</summary>
    public static void WriteReplacing(string path, ReadOnlySpan<byte> content) =>
        Tamberlow.Engine.Storage.AtomicFile.WriteAllBytes(path, content, ownerOnly: true);
}
