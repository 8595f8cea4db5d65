namespace DeepDrill.Engine;

/// <summary>The ground that an object appears to cover: a polygon in x and z that moves and scales with it.</summary>
public sealed class Collider(params Vector2[] outline) : Component
{
    protected override bool IsStepped => false;

    public static Collider Box(Rect area) => new(area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y));

    /// <summary>The collider where the ray meets the ground. Of several, the one that is drawn in front.</summary>
    public static Collider? Raycast(Ray ray, float maxDistance)
    {
        var distance = -ray.Origin.Y / ray.Direction.Y;
        if (!(distance >= 0 && distance <= maxDistance))
            return null;

        var point = Camera.Flatten(ray.Origin + (ray.Direction * distance));
        return Live<Collider>.All.Where(collider => collider.Contains(point)).MinBy(collider => collider.Owner.Position.Z);
    }

    protected override void OnEnable() => Live<Collider>.All.Add(this);

    protected override void OnDisable() => Live<Collider>.All.Remove(this);

    /// <summary>A point is inside when a line from it to the right crosses the outline an odd number of times.</summary>
    private bool Contains(Vector2 ground)
    {
        var point = (ground - Camera.Flatten(Owner.Position)) / Owner.Scale.AsVector2();
        var inside = false;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }
}
