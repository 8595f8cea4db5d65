namespace DeepDrill.Screens;

/// <summary>The card of one delivery: an icon and an amount for each item that arrived.</summary>
public sealed class UIResourceCollectItem : Component
{
    internal CanvasGroup canvasGroup = null!;
    internal Canvas canvas = null!;
    internal Item[] items = [];

    private float alpha = 1;
    private bool isInTheWay;

    /// <summary>How far the card has faded; it shows none of it while it is in the way.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            canvasGroup.Opacity = isInTheWay ? 0 : value;
        }
    }

    /// <summary>While true the card is not shown, though it goes on rising and fading.</summary>
    public bool IsInTheWay
    {
        get => isInTheWay;
        set => (isInTheWay, Alpha) = (value, alpha);
    }

    /// <summary>Where the items that arrived appear, in screen points; empty when none did.</summary>
    public Rect ContentArea()
    {
        var area = default(Rect);
        foreach (var item in items)
        {
            if (!item.gameObject.IsActiveSelf)
                continue;

            area = area.Union(Camera.Instance.ScreenBoundsOf(item.gameObject.Rect));
        }

        return area;
    }

    protected override bool IsStepped => false;

    public void Set(string[] ids, int[] amounts, Vector3 position)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var hasArrived = i < ids.Length && amounts[i] > 0;
            items[i].gameObject.SetActive(hasArrived);
            if (!hasArrived)
                continue;

            items[i].icon.Sprite = HUD.Icons.GetSprite(ids[i]);
            items[i].amountText.Text = UIResourceCollect.Instance.AmountText(amounts[i]);
        }

        Owner.LocalPosition = position;
        // Hidden until the effect has looked where it stands.
        isInTheWay = true;
        Alpha = 1;
        Show();
    }

    public void Show() => canvas.Enabled = true;

    public void Hide() => canvas.Enabled = false;

    /// <summary>The place of one item on the card.</summary>
    internal sealed record Item(SceneObject gameObject, Image icon, Label amountText);
}
