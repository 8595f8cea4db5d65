namespace DeepDrill.Scenes;

/// <summary>Tunes the camera to the window's shape, and brings it home when a prestige has left it out in the wilds.</summary>
internal sealed class CameraFraming(GameCamera camera) : Component
{
    /// <summary>In UI units: how much more the dock covers below than the bar above.</summary>
    private const float DockExcess = 44;

    /// <summary>How far above its object's position the middle of a mine or the depot appears.</summary>
    private const float BuildingMiddle = 0.6f;

    private const float Height = 50;

    private static readonly Vector3 home = new(0, Height, 1.2f);

    public static SceneObject Build()
    {
        var camera = new GameCamera
        {
            minZoom = 5,
            currentZoom = 12.5f,
            maxZoom = 30,
            zoomSensitivityPC = -2.5f,
            zoomSensitivityMobile = 0.03f,
            boundsPadding = 16,
            innertiaMaxVelocity = 40,
            innertiaBaseDeceleration = 8,
            innertiaDecelerationFactor = 2.5f,
            maxTapDist = 18,
            panLargeThreshold = 400,
            moveToSpeed = 2.2f,
        };

        return new SceneObject("Camera") { LocalPosition = home }
            .With(new Camera { Background = Region.Rim }, new CameraFraming(camera), camera);
    }

    protected override void OnStart() => Game.Instance.OnLoad.Subscribe(OnGameLoad);

    protected override void OnFrame()
    {
        // The view is two zooms high, so this keeps the ground under the pointer.
        camera.panCameraHeightBaseFactor = 2 * MathF.Max(Screen.Size.X, Screen.Size.Y) / Screen.Size.Y;
        camera.moveOffsetAtMinZoom = OffsetAt(camera.minZoom);
        camera.moveOffsetAtMaxZoom = OffsetAt(camera.maxZoom);
    }

    /// <summary>The shift that puts a selected building in the middle of what the UI leaves free.</summary>
    private static Vector2 OffsetAt(float zoom) =>
        (new Vector2(Kit.PanelRoom, -DockExcess) * zoom / Screen.UISize.Y) + new Vector2(0, BuildingMiddle);

    private void OnGameLoad(bool loaded)
    {
        if (loaded && !camera.IsInBounds(Owner.Position))
            camera.MoveTo(home);
    }
}
