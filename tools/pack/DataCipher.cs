/*
 * Reads a password and a salt from the settings JSON and encrypts bytes with them through EncDec.
 * The password stays in the instance, but the salt is set on EncDec itself, so a later
 * FromSettings call replaces it for earlier instances too.
 */
using System.Text.Json.Nodes;
using DeepDrill.Foundation;

namespace DeepDrill.Pack;

/// <summary>Enciphers data files with the password and the salt that the game will read from the same settings.</summary>
internal sealed class DataCipher(string password)
{
    public static DataCipher FromSettings(byte[] json)
    {
        var settings = JsonNode.Parse(new MemoryStream(json)) as JsonObject;
        var salt = Text(settings, "cipherSalt");
        // Two digits make one byte, so "0aff" becomes 0x0A and 0xFF.
        if (salt.Length % 2 != 0 || !salt.All(char.IsAsciiHexDigit))
            throw new InvalidDataException("\"cipherSalt\" must be pairs of hex digits.");

        EncDec.Salt = Convert.FromHexString(salt);
        return new(Text(settings, "cipherPassword"));
    }

    public byte[] Encipher(byte[] clear) => EncDec.Encrypt(clear, password);

    private static string Text(JsonObject? settings, string key) =>
        settings?[key] is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0
            ? text
            : throw new InvalidDataException($"\"{key}\" must be a string that is not empty.");
}
