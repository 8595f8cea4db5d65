namespace DeepDrill.Screens;

/// <summary>A text that pops up, rises from its anchor and fades. It is hidden between plays.</summary>
public sealed class UIRisingText(Label label, CanvasGroup group) : Component
{
    private const float Seconds = 0.9f;
    private const float Rise = 152;

    private float age;

    public void Play(string text)
    {
        label.Text = text;
        age = 0;
        Owner.SetActive(true);
        Show(0);
    }

    protected override void OnFrame()
    {
        age += Clock.FrameTime;
        if (age < Seconds)
            Show(age / Seconds);
        else
            Owner.SetActive(false);
    }

    private void Show(float progress)
    {
        Owner.LocalPosition = new(0, Rise * (1 - MathF.Pow(1 - progress, 3)), 0);
        group.Opacity = 1 - MathF.Pow(progress, 4);
    }
}
