namespace DeepDrill.Screens;

/// <summary>Sends a card up from the deposit for each delivery; it rises, fades and is recycled.</summary>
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
    private GenericPoolLite<UIResourceCollectItem> itemPool = null!;
    private UIResourceCollectItem? lastItem;

    public IReadOnlyList<UIResourceCollectItem> Cards => itemPool.ActiveObjects;

    /// <summary>Shows a delivery, and pushes the earlier cards up as far as the new one needs.</summary>
    public void TriggerCollect(string[] resources, int[] amounts)
    {
        if (lastItem is not null)
        {
            var push = MathF.Max(0, itemHeight - Rise(lastItem));
            for (var i = 0; i < Cards.Count; i++)
                Lift(Cards[i], push);
        }

        lastItem = itemPool.Get();
        lastItem.Set(resources, amounts, startPos);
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
        if (loaded)
            Game.Instance.OnResourceCollect += TriggerCollect;
    }
}
