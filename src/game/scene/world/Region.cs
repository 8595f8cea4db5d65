namespace DeepDrill.Scenes;

/// <summary>One terrace of the basin: a ring around the deposit with its own ground, rock and scenery.</summary>
/// <param name="Key">Ends the names of the region's art, as in "mound_dust_a".</param>
/// <param name="Radius">Where the region ends, give or take the wobble of its edge.</param>
/// <param name="Shades">The bands of its ground, from the inside out.</param>
/// <param name="Cliff">The face of the step up to the next region.</param>
/// <param name="Landmarks">What stands out; like <paramref name="Litter"/>, a name listed twice is twice as common.</param>
internal sealed record Region(string Key, float Radius, uint[] Shades, uint Cliff, string[] Landmarks, string[] Litter)
{
    /// <summary>From the deposit outward. Each holds eight mines, and its edge lies in the gap after the last.</summary>
    public static IReadOnlyList<Region> All { get; } =
    [
        new("dust", 17.9f, [0xebc58d, 0xe4b97e, 0xddac6f, 0xd6a063], 0x9a4a33,
            ["cactus", "cactus", "cactus", "cactus", "prickly_pear", "prickly_pear", "boulder_dust", "agave", "skull"],
            ["grass", "grass", "grass", "pebbles_dust", "pebbles_dust", "dune"]),
        new("redrock", 32.8f, [0xd28557, 0xca784e, 0xc16c47], 0x8497b3,
            ["butte", "rock_arch", "agave", "agave", "dead_tree", "boulder_redrock", "boulder_redrock"],
            ["pebbles_redrock", "pebbles_redrock", "cracks"]),
        new("frost", 48.8f, [0xd5e3f0, 0xe1ecf6, 0xd5e3f0], 0x352c33,
            ["pine_tall", "pine_tall", "pine_tall", "pine_small", "pine_small", "ice_spikes", "boulder_frost", "ice_pond"],
            ["snowdrift", "snowdrift", "pebbles_frost", "pine_small"]),
        new("ember", 64.8f, [0x7a6b6c, 0x706163, 0x66575b], 0x2e2154,
            ["vent", "basalt", "basalt", "charred_tree", "charred_tree", "boulder_ember", "lava_pool"],
            ["pebbles_ember", "pebbles_ember", "pebbles_ember", "lava_crack"]),
        new("hollow", 88, [0x57428f, 0x4f3a86, 0x47337b, 0x3f2c70], 0x1d153a,
            ["glowcap_tall", "glowcap_tall", "crystals_teal", "crystals_pink", "monolith", "boulder_hollow", "glow_pool"],
            ["spores", "spores", "pebbles_hollow", "pebbles_hollow", "glowcap_small"]),
    ];

    /// <summary>The ground beyond the last region.</summary>
    public static Color Rim => Color.Hex(0x32245c);

    public static Region At(Vector2 place)
    {
        foreach (var region in All)
        {
            if (region.DistanceBeyondEdge(place) < 0)
                return region;
        }

        return All[^1];
    }

    /// <summary>The distance from the deposit, in that direction, of a ring that wanders about a radius.</summary>
    public static float Wobble(float radius, float angle)
    {
        var waves = MathF.Round(2 + (radius / 5));
        var swing = (0.7f * MathF.Sin((waves * angle) + radius)) + (0.3f * MathF.Sin((((2 * waves) + 1) * angle) + (radius * 3)));
        return radius + (swing * MathF.Min(0.8f, radius / 14));
    }

    /// <summary>Negative on the deposit's side of the region's outer edge.</summary>
    public float DistanceBeyondEdge(Vector2 place) => place.Length() - Wobble(Radius, MathF.Atan2(place.Y, place.X));
}
