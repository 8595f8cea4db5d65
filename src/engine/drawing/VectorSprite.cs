using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>A picture of the packed art, read from disk when it is first needed.</summary>
public sealed class VectorSprite : Sprite, IDisposable
{
    private readonly string path;
    private SKPicture? picture;

    internal VectorSprite(string path) => (this.path, Name) = (path, Path.GetFileNameWithoutExtension(path));

    public override string Name { get; }

    public override Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    internal SKPicture Picture =>
        picture ??= SKPicture.Deserialize(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture.");

    /// <summary>A nine-slice form that keeps a border of that many units unstretched; one of its units is one UI unit.</summary>
    public Sprite Sliced(float border) => new SlicedSprite(this, border);

    /// <summary>Draws the picture over that many pixels from the canvas's top-left corner.</summary>
    public void DrawOnto(SKCanvas canvas, int width, int height) =>
        canvas.DrawPicture(Picture, SKMatrix.CreateScale(width / Size.X, height / Size.Y));

    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
    }

    internal override void Draw(Painter painter, Rect area, Color tint) => painter.DrawPicture(this, area, tint);

    private sealed class SlicedSprite(VectorSprite source, float border) : Sprite
    {
        public override string Name => source.Name;

        internal override void Draw(Painter painter, Rect area, Color tint) => painter.DrawSliced(source, border, area, tint);
    }
}
