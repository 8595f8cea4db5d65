using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace DeepDrill.Foundation;

/// <summary>
/// The cipher of the data files and the saves: AES-256-CBC with PKCS #7 padding and no header. It discourages casual editing
/// and is no protection for secrets, since key and IV follow from a password and a salt that ship with the game.
/// </summary>
public static class EncDec
{
    // Deriving takes longer than enciphering a save, and the game has one password.
    private static Derivation? lastDerivation;

    /// <summary>The build's salt, from its settings. It must be set before a password is used.</summary>
    public static byte[] Salt { get; set; } = [];

    public static byte[] Encrypt(ReadOnlySpan<byte> clearData, string Password)
    {
        var derived = Derive(Password);
        return Encrypt(clearData, derived.Key, derived.IV);
    }

    /// <exception cref="CryptographicException">The bytes are no cipher text for this password.</exception>
    public static byte[] Decrypt(byte[] cipherData, string Password)
    {
        var derived = Derive(Password);
        return Decrypt(cipherData, derived.Key, derived.IV);
    }

    public static byte[] Encrypt(ReadOnlySpan<byte> clearData, byte[] Key, byte[] IV)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(clearData, IV);
    }

    /// <exception cref="CryptographicException">The bytes are no cipher text for this key.</exception>
    public static byte[] Decrypt(byte[] cipherData, byte[] Key, byte[] IV)
    {
        // Even empty text enciphers to one block, so no bytes at all are a file that was cut short.
        if (cipherData.Length == 0)
            throw new CryptographicException("The cipher text is empty.");

        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.DecryptCbc(cipherData, IV);
    }

    [SuppressMessage("Security", "CA5373", Justification = "The file format is this generator, asked for 32 and then 16 bytes.")]
    private static Derivation Derive(string password)
    {
        if (Salt.Length == 0)
            throw new InvalidOperationException("The cipher's salt has not been set.");

        if (lastDerivation is { } last && last.Password == password && last.Salt.SequenceEqual(Salt))
            return last;

        using var generator = new PasswordDeriveBytes(password, Salt);
        return lastDerivation = new(password, [.. Salt], generator.GetBytes(32), generator.GetBytes(16));
    }

    private sealed record Derivation(string Password, byte[] Salt, byte[] Key, byte[] IV);
}
