namespace DeepDrill.Engine;

/// <summary>
/// Copies of a sprite that fly out and fade: one burst at <see cref="Play"/>, or a steady stream. A particle's place follows
/// from its number and its age, so an effect costs nothing while it is not drawn and draws no random numbers.
/// </summary>
public sealed class ParticleEffect(Sprite sprite, int count, float lifetime) : WorldGraphic
{
    // The fractions of these two numbers' multiples cover 0..1 evenly, and independently of each other.
    private const float AngleStep = 0.618034f;
    private const float ReachStep = 0.754878f;

    private double startTime = double.NegativeInfinity;

    /// <summary>Sends the particles out one after another, without end.</summary>
    public bool IsStream { get; init; }

    /// <summary>The half axes of the ellipse that the fastest particles reach, slowing as they go.</summary>
    public Vector2 Spread { get; init; }

    /// <summary>How far every particle is carried, at an even pace, over its life.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>The height of the arc that the fastest particles are thrown in.</summary>
    public float Arc { get; init; }

    public float StartSize { get; init; } = 1;

    public float EndSize { get; init; } = 1;

    public Color Color { get; init; } = Color.White;

    public bool IsPlaying => IsStream || Clock.Time - startTime < lifetime;

    internal override Rect Bounds => default(Rect).Inflate(Spread.Length() + Drift.Length() + Arc + MaxSize);

    private float MaxSize => MathF.Max(StartSize, EndSize);

    /// <summary>Starts this effect and those on the objects below it.</summary>
    public void Play()
    {
        foreach (var effect in Owner.GetAllInChildren<ParticleEffect>())
            effect.startTime = Clock.Time;
    }

    internal override void Draw(Painter painter)
    {
        if (!IsPlaying)
            return;

        // Sizes go through the transform, so that all particles share one raster.
        var (origin, area) = (painter.Transform, Rect.Around(default, new(MaxSize)));
        var lives = (IsStream ? Clock.Time : Clock.Time - startTime) / lifetime;
        for (var i = 0; i < count; i++)
        {
            var age = (float)(IsStream ? (lives + ((double)i / count)) % 1 : lives);
            var size = float.Lerp(StartSize, EndSize, age) / MaxSize;
            painter.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(Offset(i, age)) * origin;
            sprite.Draw(painter, area, Color.WithAlpha(Color.A * (1 - (age * age))));
        }
    }

    private Vector2 Offset(int index, float age)
    {
        var (sin, cos) = MathF.SinCos(index * AngleStep * MathF.Tau);
        var reach = float.Lerp(0.5f, 1, index * ReachStep % 1);
        var flight = Spread * new Vector2(cos, sin) * (1 - MathF.Pow(1 - age, 3));
        return ((flight + new Vector2(0, Arc * 4 * age * (1 - age))) * reach) + (Drift * age);
    }
}
