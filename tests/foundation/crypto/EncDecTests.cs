/*
 * Pins down the password encryption: its exact bytes, its dependence on password and salt, its
 * padding and its refusals. The salt is static state of EncDec, so the tests lean on the
 * constructor to set it before each of them.
 */
using System.Security.Cryptography;

namespace DeepDrill.Tests;

public sealed class EncDecTests
{
    private const string Password = "pässword";

    /// <summary>
    /// xUnit builds a new instance for each test, and ToArray gives a fresh array that a test may
    /// alter in place.
    /// </summary>
    public EncDecTests() => EncDec.Salt = "thirteen byte"u8.ToArray();

    // Worked out apart from this code. If it fails, no existing save can be read.
    [Fact]
    public void The_format_never_changes()
    {
        var clear = "sixteen bytes..."u8.ToArray();
        var cipher = Convert.FromHexString("16645b64ecbe91b9b50e41bfe6b5858f1e63ba14cc11623c72376ca53d66ccb4");

        Assert.Equal(cipher, EncDec.Encrypt(clear, Password));
        Assert.Equal(clear, EncDec.Decrypt(cipher, Password));
    }

    [Fact]
    public void The_key_follows_the_password_and_the_salt()
    {
        var first = EncDec.Encrypt([1], Password);
        var otherPassword = EncDec.Encrypt([1], "another");
        // Changed in place, so a key remembered by password alone would give the old cipher text
        // below.
        EncDec.Salt[0]++;

        Assert.NotEqual(first, otherPassword);
        Assert.NotEqual(otherPassword, EncDec.Encrypt([1], "another"));
    }

    [Fact]
    public void Empty_data_takes_one_block()
    {
        var cipher = EncDec.Encrypt([], Password);

        Assert.Equal(16, cipher.Length);
        Assert.Empty(EncDec.Decrypt(cipher, Password));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(16)]
    public void Cipher_text_that_was_cut_short_is_refused(int length)
    {
        // Forty bytes encipher to 48. Cut to 16 they still form a whole block, so length alone
        // does not reveal the loss.
        var cipher = EncDec.Encrypt(new byte[40], Password);

        Assert.ThrowsAny<CryptographicException>(() => EncDec.Decrypt(cipher[..length], Password));
    }

    [Fact]
    public void Nothing_is_enciphered_before_the_salt_is_set()
    {
        EncDec.Salt = [];

        Assert.Throws<InvalidOperationException>(() => EncDec.Encrypt([1], Password));
    }
}
