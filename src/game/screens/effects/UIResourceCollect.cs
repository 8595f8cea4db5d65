namespace DeepDrill.Screens;

/// <summary>
/// Sends cards up from the deposit with what was delivered; each rises, fades and is recycled. A new card goes up once the one
/// before has risen clear of it, with all that came meanwhile, so that a few rows hold the deliveries of any number of mines.
/// A card is shown only while it is whole in view and leaves every mine and price tag uncovered, so that what it says can be
/// read and the world is not hidden.
/// </summary>
public sealed class UIResourceCollect : SceneSingleton<UIResourceCollect>
{
    private const int PreferredPoolSize = 20;

    /// <summary>More than the amounts that forty mines deliver again and again, trip after trip.</summary>
    private const int MostKeptTexts = 256;

    internal Func<UIResourceCollectItem> itemTemplate = null!;
    internal SceneObject contentTransform = null!;
    internal Vector3 startPos;
    internal float maxY;
    internal float itemHeight = 1;

    /// <summary>Units per second, before the curve.</summary>
    internal float speed = 0.1f;

    // Both are read over the rise, from 0 at the start to 1 at the top.
    internal Func<float, float> speedCurve = null!;
    internal Func<float, float> alphaCurve = null!;

    private readonly Dictionary<int, string> amountTexts = [];
    private readonly List<WorldLandmarks.Landmark> landmarks = [];
    private readonly DeliveryTally waiting = new();
    private GenericPoolLite<UIResourceCollectItem> itemPool = null!;
    private UIResourceCollectItem? lastItem;
    private string[] shownIds = [];
    private int[] shownAmounts = [];

    public IReadOnlyList<UIResourceCollectItem> Cards => itemPool.ActiveObjects;

    /// <summary>Shows a delivery now, or with the next card while the newest has not yet risen clear of where it starts.</summary>
    public void TriggerCollect(string[] resources, int[] amounts)
    {
        waiting.Add(resources, amounts);
        SendUp();
    }

    private void SendUp()
    {
        if (waiting.IsEmpty || (lastItem is not null && Rise(lastItem) < itemHeight))
            return;

        lastItem = itemPool.Get();
        if (shownIds.Length != lastItem.items.Length)
            (shownIds, shownAmounts) = (new string[lastItem.items.Length], new int[lastItem.items.Length]);
        waiting.Take(shownIds, shownAmounts);
        lastItem.Set(shownIds, shownAmounts, startPos);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        itemPool = new(contentTransform, contentTransform, itemTemplate)
        {
            autoEnableDisable = false,
            PostInactive = card => card.Hide(),
        };
        itemPool.SetPreferedSize(PreferredPoolSize);
    }

    protected override void OnStart() => Game.Instance.OnLoad.Subscribe(OnGameLoad);

    protected override void OnFrame()
    {
        for (var i = Cards.Count - 1; i >= 0; i--)
        {
            var card = Cards[i];
            var progress = MathF.Min(1, Rise(card) / (maxY - startPos.Y));
            Lift(card, speed * Clock.FrameTime * speedCurve(progress));
            card.Alpha = alphaCurve(progress);
            if (card.Owner.LocalPosition.Y > maxY)
                itemPool.Return(card);
        }

        SendUp();
    }

    // Late, when the camera has moved.
    protected override void OnLateFrame()
    {
        if (Cards.Count == 0)
            return;

        Owner.Rect.LayOutNow();
        WorldLandmarks.Collect(landmarks, uncoveredOnly: false);

        // The cards rise in one lane, so where all of them together are in nobody's way, each is in nobody's way.
        var lane = default(Rect);
        for (var i = 0; i < Cards.Count; i++)
            lane = lane.Union(Cards[i].ContentArea());

        var isLaneClear = !IsInTheWay(lane);
        for (var i = 0; i < Cards.Count; i++)
            Cards[i].IsInTheWay = !isLaneClear && IsInTheWay(Cards[i].ContentArea());
    }

    /// <summary>Whether cards in that area of the screen would hide a mine, a price tag or the UI, or be cut off.</summary>
    private bool IsInTheWay(Rect area)
    {
        if (area.IsEmpty)
            return false;
        if (area.Intersect(Screen.Bounds) != area)
            return true;

        var inUI = area.Transform(Matrix3x2.CreateScale(1 / Screen.UIScale));
        foreach (var landmark in landmarks)
        {
            if (landmark.Mine is not null && landmark.Area.Overlaps(inUI))
                return true;
        }

        // The bars and panels are larger than the lane of cards and come in from the screen's edges, so a corner finds them.
        ReadOnlySpan<Vector2> points = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        foreach (var point in points)
        {
            if (UIHitTest.At(point) is not null)
                return true;
        }

        return false;
    }

    private static void Lift(UIResourceCollectItem card, float distance) =>
        card.Owner.LocalPosition += Vector3.UnitY * distance;

    /// <summary>"+" and the amount's digits, kept since a mine delivers much the same amounts at every trip.</summary>
    internal string AmountText(int amount)
    {
        if (amountTexts.TryGetValue(amount, out var text))
            return text;

        if (amountTexts.Count == MostKeptTexts)
            amountTexts.Clear();
        return amountTexts[amount] = "+" + amount.Digits();
    }

    private float Rise(UIResourceCollectItem card) => card.Owner.LocalPosition.Y - startPos.Y;

    private void OnGameLoad(bool loaded)
    {
        Game.Instance.OnResourceCollect -= TriggerCollect;
        waiting.Clear();
        if (loaded)
            Game.Instance.OnResourceCollect += TriggerCollect;
    }
}
