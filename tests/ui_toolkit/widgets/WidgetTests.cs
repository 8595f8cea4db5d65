/*
 * Checks the smaller widgets one by one: random sprites, text links, a stepped sequence, scrolling
 * text, a shadow copy and a toggle's companion. Each test builds its own small scene, shows it,
 * acts through the harness or the widget's methods, and then looks at names, areas, the journal or
 * the rendered picture. Shown turns a parent's visible children into one string for the tests that
 * switch objects on and off.
 */
using DeepDrill.Platform;

namespace DeepDrill.Tests;

public sealed class WidgetTests : UITest
{
    private const string Site = "https://example.com";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Random_sprites_come_from_the_whole_array_with_its_last_entry(int count)
    {
        // With even picks among three sprites, the chance that 60 images miss one is below one in
        // ten billion, so the test can demand the full set.
        Image[] images = [.. Enumerable.Range(0, 60).Select(_ => Box())];
        Sprite[] sprites = [.. Enumerable.Range(0, count).Select(radius => new RoundedSprite(radius))];
        // The empty group comes first to show that a child without an image is passed over.
        var row = Group([Group(), .. images]);
        Show(row.With(new UIFillRandomSprites { sprites = sprites, imagesObj = row }));

        // An empty array leaves the images with the square they began with.
        Assert.True(images.Select(image => image.Sprite).ToHashSet().SetEquals(count == 0 ? [RoundedSprite.Square] : sprites));
    }

    [Fact]
    public void A_click_on_a_link_opens_each_of_its_addresses_and_one_beside_it_none()
    {
        // Stands in for the system's browser: the address goes to the journal, and true reports
        // that it was opened.
        LocalServices.Install(openWithSystem: url =>
        {
            Note(url);
            return true;
        });
        var launcher = new UILinkLauncher
        {
            links = [new("terms", $"{Site}/a"), new("Terms", $"{Site}/b"), new("terms", $"{Site}/c")],
        };
        Show(At(new Label { Text = "<link=terms>Terms</link> apply to all of this" }.With(launcher), 0, 0, 600, 40));

        // Still on the label, but past the linked word.
        Harness.ClickAt(new(200, 20));
        AssertJournal("");
        Harness.ClickAt(new(20, 20));
        AssertJournal($"{Site}/a {Site}/c");
    }

    [Theory]
    [InlineData(false, "2 Back", "2 Back")]
    [InlineData(true, "2 Back Next", "")]
    public void A_sequence_steps_by_its_buttons_and_closes_past_its_end_only_if_asked(
        bool closeOnLast, string atEnd, string pastEnd)
    {
        // An index of 7 is beyond the three items, so the sequence starts at the last one, 2.
        var steps = new UIObjSwitcher { startIndex = 7, closeOnLast = closeOnLast, restartOnEnable = true };
        steps.items = [.. "012".Select(name => new SceneObject($"{name}"))];
        steps.prevObj = At(new Button(steps.OnBackClicked).With(Box()).Named("Back"), 0, 0, 100, 100).Owner;
        steps.nextObj = At(new Button(steps.OnNextClicked).With(Box()).Named("Next"), 200, 0, 100, 100).Owner;
        Show(steps.Holding([.. steps.items, steps.prevObj, steps.nextObj]));
        Assert.Equal(atEnd, Shown(steps));

        // Called directly because the Next button is hidden here when the sequence does not close.
        // When it does, Next stays visible as the way to close it.
        steps.OnNextClicked();
        Assert.Equal(pastEnd, Shown(steps));

        // Reopens the closed sequence, which restarts at 2; the one that never closed is there
        // already. Two clicks then reach 0, and the third step back changes nothing.
        steps.Owner.SetActive(true);
        Harness.Click("Back");
        Harness.Click("Back");
        steps.OnBackClicked();
        Assert.Equal("0 Next", Shown(steps));
        Harness.Click("Next");
        Assert.Equal("1 Back Next", Shown(steps));

        // Hiding and showing restarts the sequence, so it goes from 1 back to its starting item.
        steps.Hidden().Owner.SetActive(true);
        Assert.Equal(atEnd, Shown(steps));
    }

    [Fact]
    public void An_empty_sequence_touches_nothing()
    {
        // Even with closeOnLast set, no items means that there is no end to step past, so the
        // object stays open.
        var steps = new UIObjSwitcher { closeOnLast = true, prevObj = new("Back") };
        Show(steps.Holding(steps.prevObj));
        steps.OnNextClicked();
        steps.OnBackClicked();

        Assert.Equal("Back", Shown(steps));
    }

    [Fact]
    public void A_growing_text_starts_at_its_top_and_scrolls_to_its_last_line()
    {
        var label = new Label { FontSize = 20, Wraps = true }.Spanning(Anchor.TopLeft, Anchor.TopRight);
        var (viewport, text) = (new Image().With(new ClipMask()).Holding(label), new UIScrollableText { text = label });
        Show(At(new ScrollView { Viewport = viewport.Rect, Content = label.Rect }.With(text).Holding(viewport), 0, 0, 100, 100));

        text.ShowText(string.Join(' ', Enumerable.Repeat("titanium", 10)));
        Harness.Step();
        // Ten lines of 26 make 260. With y upwards, -160 + 260 = 100 puts the label's top at the
        // viewport's top; after scrolling, its bottom rests at 0.
        AssertArea(label, 0, -160, 100, 260);

        Harness.Wheel(new(50, 50), -5);
        Harness.Run(1);
        AssertArea(label, 0, 0, 100, 260);
    }

    [Fact]
    public void A_shadow_looks_like_its_scaled_source_follows_it_and_goes_when_replaced()
    {
        var source = At(Row(Box(Red).Sized(40), new Label { Text = "Ore" }).With(Box(Blue)), 100, 100, 200, 40);
        source.LocalScale = new(2);
        var shadow = new UIShadowObject { updateEveryFrame = true };
        Show(source, At(shadow, 900, 900, 10, 10));
        // Taken while the shadow is still empty, so this is the source alone.
        var original = Renderer.Capture();

        shadow.TargetObject = source;
        // Read back because the property now gives the copy, not the source that was assigned.
        var copy = shadow.TargetObject;
        // With the source hidden, only the copy can produce the same picture.
        source.SetActive(false);
        Assert.Equal(original, Renderer.Capture());

        source.LocalPosition += new Vector3(50, 0, 0);
        var spinner = copy.Children[0].Add(new UIAnimateRotation());
        shadow.StripTargetOfBehaviours();
        Harness.Step();
        // Twice 200 by 40, and 50 further right: the copy follows its source even while that is
        // hidden.
        AssertArea(copy, 150, 100, 400, 80);
        Assert.True(spinner.IsDestroyed);
        Assert.Equal(["Ore"], Harness.Texts(copy));

        shadow.TargetObject = null;
        Harness.Step();
        Assert.Empty(shadow.Owner.Children);
    }

    [Fact]
    public void A_toggle_companion_follows_clicks_and_catches_up_with_silent_changes()
    {
        var companion = new UIToggleExtension { activeObjects = [new("On")], inactiveObjects = [new("Off")] };
        // The stray one has no toggle beside it and removes itself once shown.
        var (toggle, stray) = (new Toggle().With(Box(), companion), new UIToggleExtension());
        Show(toggle.Holding([.. companion.activeObjects, .. companion.inactiveObjects]), stray);
        Assert.Equal(("Off", true), (Shown(toggle), stray.IsDestroyed));

        Harness.Click(toggle);
        Assert.Equal("On", Shown(toggle));

        // Raises no event, so the companion can only notice when it is enabled again.
        toggle.SetWithoutNotice(false);
        toggle.Hidden().Owner.SetActive(true);
        Assert.Equal("Off", Shown(toggle));
    }

    /// <summary>
    /// Looks at activity in the whole scene, so a hidden parent gives an empty string. Names come
    /// in child order.
    /// </summary>
    private static string Shown(ISceneNode parent) =>
        string.Join(' ', parent.Owner.Children.Where(child => child.IsActiveInScene));
}
