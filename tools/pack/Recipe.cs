namespace DeepDrill.Pack;

/// <summary>How one source becomes one packed file. Both paths are relative to their folder and use forward slashes.</summary>
internal sealed record Recipe(string Source, string Target, Func<byte[], byte[]> Convert, bool Enciphered = false)
{
    public static Recipe For(string source, DataCipher cipher) => (source.Split('/')[0], Path.GetExtension(source)) switch
    {
        ("Data", _) => new(source, source, cipher.Encipher, Enciphered: true),
        ("art", ".svg") => new(source, Path.ChangeExtension(source, ".skp"), PictureCompiler.Compile),
        ("audio", ".score") => new(source, Path.ChangeExtension(source, ".wav"), SoundCompiler.Compile),
        _ => new(source, source, bytes => bytes),
    };
}
