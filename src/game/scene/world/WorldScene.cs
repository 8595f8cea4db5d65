/*
 * Assembles the whole scene graph under one "World" object through a single entry point, with
 * private helpers that each return one finished branch. The build first creates the ground and the
 * shared burst effect, because each mine keeps a reference to both its own ground layer and that
 * burst. Mine objects go into the linker's list and are then held by the "Mines" node, so game
 * logic and scene work on the same instances.
 */
using DeepDrill.Screens;

namespace DeepDrill.Scenes;

/// <summary>Builds all that lies under the UI: the basin, the depot, the mines, the camera and the sound.</summary>
internal static class WorldScene
{
    /// <summary>Builds the world around a deposit at the origin, and hands its mine objects to the game's linker.</summary>
    public static SceneObject Build(Game game)
    {
        var linker = game.Owner.Require<WorldMineLinker>();
        var sites = MineSite.LoadAll();
        var scenery = new Scenery(sites);
        var ground = new SceneObject("Ground").With(Terrain.Terraces(), new GroundLayer(scenery.Lasting));
        var burst = Burst();
        // The index ties three things together: the site, the variant of its mound and the scenery
        // that stands in its way. That scenery gets a ground layer of its own, apart from the
        // lasting one, since the mine's view turns it off when enabled and on again when disabled.
        foreach (var (index, site) in sites.Index())
            linker.mineObjs.Add(MineSiteView.Build(site, index, ground.Add(new GroundLayer(scenery.InTheWayOf(index))), burst));

        return new SceneObject("World").Holding(
            CameraFraming.Build(),
            Selection(),
            Audio(),
            ground,
            Depot(),
            new SceneObject("Mines").Holding(linker.mineObjs),
            burst);
    }

    /// <summary>
    /// The collider lies on the depot itself, while the house is a child moved to z -1.15, near the
    /// collider's front edge at -1.3. The smoke's layer of -1 gives it a depth offset of 0.001,
    /// which sorts it behind the house picture at the same z.
    /// </summary>
    private static SceneObject Depot() => new SceneObject("Depot") { Tag = HUD.MainBuildingTag }
        .With(Collider.Box(new(new(-2.1f, -1.3f), new(2.1f, 1.5f))))
        .Holding(new SceneObject("House").Placed(z: -1.15f).Holding(
            WorldArt.Picture("depot", new(0, 1.44f), 0.9f),
            new ParticleEffect(WorldArt.Get("puff"), count: 4, lifetime: 4.5f)
            {
                IsStream = true,
                Spread = new(0.14f, 0),
                Drift = new(0.75f, 1.7f),
                StartSize = 0.26f,
                EndSize = 0.95f,
                Color = Color.White.WithAlpha(0.7f),
            }.Named("Smoke").Layer(-1).Placed(1.09f, height: 2.98f)));

    private static ItemSelection Selection()
    {
        var selection = new ItemSelection().Named("Selection");
        // The sine makes the ring swell to 1.035 and shrink to 0.965 of its size, and brings it
        // back to exactly 1 at the end of the 1.6 seconds.
        var marker = WorldArt.Picture("marker", new(0, -0.65f), 0.95f).Named("Marker")
            .With(new Animation(1.6f, (ring, beat) => ring.LocalScale = new(1 + (0.035f * MathF.Sin(beat * MathF.Tau)))));

        // It lies on the ground, so it goes behind everything that stands near it.
        marker.DepthOffset = 5;
        return selection.Holding(marker.As(out selection.selectionObj));
    }

    /// <summary>
    /// One effect serves all mines, as each receives this same object. Chips and sparks are
    /// children of the dust, so hiding the dust here hides all three; their layers 1 and 2 sort
    /// them in front of it.
    /// </summary>
    private static ParticleEffect Burst()
    {
        var dust = new ParticleEffect(WorldArt.Get("puff"), count: 16, lifetime: 0.9f)
        {
            Spread = new(2.8f, 1.3f),
            Drift = new(0, 0.3f),
            StartSize = 1.4f,
            EndSize = 0.6f,
            Color = Color.Hex(0xfff3dc),
        };
        var chips = new ParticleEffect(WorldArt.Get("chip"), count: 9, lifetime: 0.8f)
        {
            Spread = new(3, 0.6f),
            Drift = new(0, -0.7f),
            Arc = 2.2f,
            StartSize = 0.5f,
            EndSize = 0.4f,
        };
        var sparks = new ParticleEffect(WorldArt.Get("spark"), count: 12, lifetime: 1.2f)
        {
            Spread = new(3.2f, 2.3f),
            Drift = new(0, 1),
            StartSize = 0.8f,
            EndSize = 0.3f,
        };

        return dust.Named("Burst").Holding(chips.Named("Chips").Layer(1), sparks.Named("Sparks").Layer(2)).Hidden();
    }

    private static AudioManager Audio() => new AudioManager
    {
        musicAudioSource = new() { Volume = 0.5f },
        effectAudioSource = new() { Volume = 0.8f },
        musicClips = Clips("music_1", "music_2", "music_3"),
        buttonSounds = Clips("button_click", "button_select", "button_preview", "button_deny", "button_sell"),
        effectSounds = Clips("effect_unlock", "effect_merge", "effect_level_up", "effect_mine"),
        rssCollectClip = SoundClip.Load("collect"),

        // The starting zoom lies two notches short of silence, where these give 40 % of the effect volume.
        rssCollectVolumeMaxZoom = 0.5f,
        rssCollectVolumeMod = 2,
    }.Named("Audio");

    /// <summary>
    /// Keeps the order of the names, so the clip at an index belongs to the name at that index.
    /// </summary>
    private static SoundClip[] Clips(params string[] names) => Array.ConvertAll(names, SoundClip.Load);
}
