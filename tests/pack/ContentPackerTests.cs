/*
 * Runs ContentPacker on a small source folder in a temporary directory and checks what it writes,
 * what it skips on a later run and how it reports bad sources. The constructor lays down three
 * sources: the settings, a table under Data and a file under scene. Tests change them through
 * Write, call Pack, and read the result through Packed or Decipher. Pack returns how many files
 * were written and removed, so the expected pairs count from those three. xUnit builds a new
 * instance for each case, so no two cases share a folder.
 */
using System.Text;
using DeepDrill.Foundation;
using SkiaSharp;

namespace DeepDrill.Tests;

public sealed class ContentPackerTests : IDisposable
{
    /// <summary>
    /// The tag is left open and ends in a space, so a test can append its own attributes and must
    /// close the tag itself.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" """;

    private readonly string root = Directory.CreateTempSubdirectory("pack-").FullName;

    public ContentPackerTests()
    {
        // The salt is written in hex: "0a0b" is the bytes 10 and 11 that the first test deciphers
        // with.
        Write("settings.json", """{"cipherPassword": "first", "cipherSalt": "0a0b"}""");
        Write("Data/Mines.csv", "coal,1");
        Write("scene/sites.csv", "0,4,2");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Data_is_enciphered_and_the_rest_is_copied()
    {
        Write(".editor-backup", "hidden");
        // The leading dot hides the file on Unix and the attribute hides it on Windows. It must
        // not be packed, so the count below stays at three.
        File.SetAttributes(Source(".editor-backup"), FileAttributes.Hidden);

        Assert.Equal((3, 0), Pack());
        Assert.Equal("coal,1", Decipher("Data/Mines.csv", "first", [10, 11]));
        Assert.Equal("0,4,2", File.ReadAllText(Packed("scene/sites.csv")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""width="400" height="30" """)]
    public void A_picture_spans_exactly_its_view_box(string size)
    {
        // The red square runs from (30, 10) to (129, 109), far past the view box, so the packed
        // picture has to clip it.
        Write("art/items/coal.svg", $"""{Svg}{size}viewBox="0 0 40.5 20"><path d="M30 10h99v99H30z" fill="red"/></svg>""");
        Pack();

        using var picture = SKPicture.Deserialize(File.ReadAllBytes(Packed("art/items/coal.skp")));
        using var bitmap = new SKBitmap(60, 60);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.DrawPicture(picture);

        // The edge between x = 29 and x = 30 shows that width and height neither scale nor shift
        // the drawing. The pixel at (30, 21) lies inside the square but below the box's height of
        // 20, so it is white only if the picture is clipped.
        Assert.Equal(new SKRect(0, 0, 40.5f, 20), picture.CullRect);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(30, 10));
        Assert.Equal(SKColors.White, bitmap.GetPixel(29, 10));
        Assert.Equal(SKColors.White, bitmap.GetPixel(30, 21));
    }

    [Fact]
    public void Only_what_changed_is_redone()
    {
        Pack();
        Assert.Equal((0, 0), Pack());

        Write("Data/Mines.csv", "coal,2");
        Assert.Equal((1, 0), Pack());

        // A missing result is packed again even though its source is unchanged.
        File.Delete(Packed("scene/sites.csv"));
        Assert.Equal((1, 0), Pack());

        // A rename counts twice: the new name is written and the result of the old one removed.
        File.Move(Source("scene/sites.csv"), Source("scene/places.csv"));
        Assert.Equal((1, 1), Pack());
        Assert.False(File.Exists(Packed("scene/sites.csv")));

        Write("settings.json", """{"cipherPassword": "second", "cipherSalt": "0c"}""");
        // New cipher settings rewrite the settings file and the enciphered table. The plainly
        // copied places.csv does not depend on them and stays.
        Assert.Equal((2, 0), Pack());
        Assert.Equal("coal,2", Decipher("Data/Mines.csv", "second", [12]));
    }

    [Fact]
    public async Task Packers_of_one_folder_take_turns()
    {
        var runs = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(Pack)));

        // The sum is 3 only if one run packs everything and the others, waiting for it, find
        // nothing left to do.
        Assert.Equal(3, runs.Sum(run => run.Written));
    }

    [Fact]
    public void A_folder_with_other_files_in_it_is_left_alone()
    {
        // The target already holds sites.csv, which no packer put there, so the run must throw
        // before it removes anything.
        Assert.Throws<IOException>(() => new ContentPacker(Source(""), Source("scene")).Pack());
        Assert.True(File.Exists(Source("scene/sites.csv")));
    }

    [Theory]
    [InlineData("art/a.svg", Svg + "viewBox=\"0 0 8 8\"><g></svg>", "Line 1")]
    [InlineData("art/a.svg", "<svg viewBox=\"0 0 8 8\"/>", "xmlns")]
    [InlineData("art/a.svg", Svg + "viewBox=\"1 0 8 8\"/>", "viewBox")]
    [InlineData("art/a.svg", Svg + "viewBox=\"0 0 8 8\"><text>A</text></svg>", "<text>")]
    [InlineData("audio/a.score", "# tune\nplay harp 1 tune", "Line 2")]
    [InlineData("Data/Config.json", "{\"a\": 1,\n}", "comma")]
    [InlineData("settings.json", """{"cipherSalt": "0a"}""", "cipherPassword")]
    [InlineData("settings.json", """{"cipherPassword": "p", "cipherSalt": "salt"}""", "cipherSalt")]
    public void A_bad_source_fails_every_run_with_one_line_that_names_it(string file, string text, string hint)
    {
        Write(file, text);

        // The second run shows that a failure is not remembered as done, which would let the bad
        // source pass as unchanged.
        for (var run = 0; run < 2; run++)
        {
            var message = Assert.Throws<InvalidDataException>(() => Pack()).Message;
            Assert.StartsWith(Source(file) + ": ", message);
            Assert.Contains(hint, message);
            Assert.DoesNotContain('\n', message);
        }
    }

    [Fact]
    public void Two_sources_cannot_pack_to_one_file()
    {
        Write("art/a.skp", "");
        // An .svg packs to an .skp of the same name, which the other source already claims.
        Write("art/a.svg", Svg + "viewBox=\"0 0 8 8\"/>");

        Assert.Contains("art/a.skp", Assert.Throws<InvalidDataException>(() => Pack()).Message);
    }

    private (int Written, int Removed) Pack() => new ContentPacker(Source(""), Packed("")).Pack();

    private string Source(string file) => Path.Combine(root, "source", file);

    private string Packed(string file) => Path.Combine(root, "packed", file);

    private void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(file))!);
        File.WriteAllText(Source(file), text);
    }

    private string Decipher(string file, string password, byte[] salt)
    {
        // The salt is static state of EncDec, so it has to be set before Decrypt and keeps this
        // value afterwards.
        EncDec.Salt = salt;
        return Encoding.UTF8.GetString(EncDec.Decrypt(File.ReadAllBytes(Packed(file)), password));
    }
}
