namespace DeepDrill.Screens;

/// <summary>The card of one delivery: an icon and an amount for each item that arrived.</summary>
public sealed class UIResourceCollectItem : Component
{
    internal CanvasGroup canvasGroup = null!;
    internal Canvas canvas = null!;
    internal Item[] items = [];

    public float Alpha
    {
        get => canvasGroup.Opacity;
        set => canvasGroup.Opacity = value;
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
        Alpha = 1;
        Show();
    }

    public void Show() => canvas.Enabled = true;

    public void Hide() => canvas.Enabled = false;

    /// <summary>The place of one item on the card.</summary>
    internal sealed record Item(SceneObject gameObject, Image icon, Label amountText);
}
