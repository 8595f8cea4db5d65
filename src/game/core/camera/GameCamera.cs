namespace DeepDrill.Core;

/// <summary>
/// The player's view of the world: it zooms, keeps to the mines reached so far and glides to what is selected. Tuning values
/// in pixels are for a screen 1920 wide, and follow the window's size.
/// </summary>
public sealed partial class GameCamera : SceneSingleton<GameCamera>
{
    private const float BoundsHeight = 1000;

    internal Vector3 center = Vector3.Zero;
    internal float boundsPadding = 8;
    internal float currentZoom = 12;
    internal float minZoom = 7;
    internal float maxZoom = 15;
    internal bool moveToSelection = true;

    /// <summary>Glides per second.</summary>
    internal float moveToSpeed = 1.25f;

    internal Vector2 moveOffsetAtMinZoom;
    internal Vector2 moveOffsetAtMaxZoom;

    private Camera cameraCache = null!;
    private Vector3 boundsSize;
    private float screenScale = 1;
    private bool isMovingToTarget;
    private Vector3 moveTarget;
    private Vector3 moveBeginPos;
    private float moveAlpha;

    /// <summary>From 0, closest, to 1, farthest.</summary>
    public float ZoomPercent => (currentZoom - minZoom) / (maxZoom - minZoom);

    public void SetZoom(float newZoom)
    {
        currentZoom = Math.Clamp(newZoom, minZoom, maxZoom);
        if (cameraCache.IsOrthographic)
            cameraCache.OrthographicSize = currentZoom;
        else
            Owner.Position = Owner.Position with { Y = currentZoom };
    }

    public void IncreaseZoom(float amount) => SetZoom(currentZoom + amount);

    /// <summary>Fits the area that the camera may be dragged in to the farthest mine that is not locked.</summary>
    public void UpdateCameraBounds() => SetBounds(GameData.mineManager.Data
        .Zip(Game.Instance.MineLinker.MineObjs, (mine, mineObj) => (mine.MineState, mineObj.Owner.Position))
        .Where(site => site.MineState != EMineState.Locked)
        .Select(site => Vector3.Distance(site.Position, center))
        .DefaultIfEmpty()
        .Max());

    public bool IsInBounds(Vector3 position) => Vector3.LessThanOrEqualAll(Vector3.Abs(position - center), boundsSize / 2);

    public void OnSelect(SceneObject? selectedObject)
    {
        if (selectedObject is null)
            return;

        var offset = GetMoveOffsetByZoom();
        MoveTo(selectedObject.Position + new Vector3(offset.X, 0, offset.Y));
    }

    public Vector2 GetMoveOffsetByZoom() => Vector2.Lerp(moveOffsetAtMinZoom, moveOffsetAtMaxZoom, Math.Clamp(ZoomPercent, 0, 1));

    /// <summary>Starts a glide to above the target. While it lasts the camera cannot be dragged.</summary>
    public void MoveTo(Vector3 target) =>
        (moveTarget, moveBeginPos, isMovingToTarget, moveAlpha) = (target, Owner.Position, true, 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        cameraCache = Owner.Require<Camera>();
        CalculateAndCheckDefaults();
    }

    protected override void OnStart()
    {
        if (moveToSelection)
            ItemSelection.Instance.OnSelect += OnSelect;
    }

    protected override void OnFrame()
    {
        MeasureScreen();
        if (Input.Touches.Count > 0)
            HandleTouchInputs();
        else
            HandleMouseInputs();

        PanCamera();
        MoveToUpdate();
    }

    private void CalculateAndCheckDefaults()
    {
        MeasureScreen();
        SetBounds(0);
        SetZoom(currentZoom);
    }

    private void MeasureScreen()
    {
        var longSide = MathF.Max(Screen.Size.X, Screen.Size.Y);
        screenScale = longSide / Screen.ReferenceSize.X;
        panDistPerPixel = currentZoom * panCameraHeightBaseFactor / longSide;
    }

    private void SetBounds(float reach) => boundsSize = new Vector3((2 * reach) + boundsPadding) with { Y = BoundsHeight };

    private void MoveToUpdate()
    {
        if (!isMovingToTarget)
            return;

        isMovingToTarget = moveAlpha <= 1;
        var eased = Math.Clamp((MathF.Sin(moveAlpha * MathF.PI / 2) + moveAlpha) / 2, 0, 1);
        var position = isMovingToTarget ? Vector3.Lerp(moveBeginPos, moveTarget, eased) : moveTarget;
        Owner.Position = position with { Y = Owner.Position.Y };
        moveAlpha += moveToSpeed * Clock.FrameTime;
    }
}
