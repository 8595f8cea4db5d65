namespace DeepDrill.Scenes;

/// <summary>UI that stands in the world. It zooms with the world, but never gets too small to read.</summary>
internal sealed class Signboard : Component
{
    /// <summary>UI units per world unit, while the camera is near.</summary>
    private const float NearDensity = 54;

    /// <summary>The smallest that a sign gets, against UI of the same size on the screen.</summary>
    private const float SmallestScale = 0.8f;

    /// <param name="size">In UI units.</param>
    /// <param name="pivot">The point of the sign that stands at its object's position.</param>
    public static SceneObject Of(SceneObject content, Vector2 size, Vector2 pivot)
    {
        content.With(new Canvas { IsWorldSpace = true }, new Signboard());
        (content.Rect.SizeDelta, content.Rect.Pivot) = (size, pivot);
        return content;
    }

    protected override void OnLateFrame() =>
        Owner.LocalScale = new(MathF.Max(1 / NearDensity, SmallestScale * Screen.UIScale / Camera.Instance.PixelsPerUnit));
}
